using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Renderers of one look (colours and smoothness may differ: they go on the corners) merged into meshes (each within the 65535-vertex limit), drawn with one
/// call each: static ones of one region in world axes, or the pieces on one parent (the anchor)
/// in the parent's axes. Remade when a member joins or leaves.
/// </summary>
internal sealed class StaticBatch
{
    /// <summary>One merged mesh (with its coarse version where members have one) and the sphere that holds it.</summary>
    internal sealed record Part(Mesh Mesh, Vector3 Center, float Radius)
    {
        public void DropInto(List<Mesh> dropped)
        {
            dropped.Add(Mesh);
            if (Mesh.Coarse is { } coarse) dropped.Add(coarse);
        }
    }

    private readonly List<MeshRenderer> members = new();
    /// <summary>The material a member was merged with and its version then, its place on the anchor, and where its corners are.</summary>
    private readonly record struct Joined(Material Material, int Version, Vector3 Position, Quaternion Rotation, Vector3 Scale, int Part = 0, int First = 0, int Count = 0, int CoarseFirst = 0, int CoarseCount = 0);

    private readonly List<Joined> joinedWith = new();
    private readonly List<Part> parts = new();
    private bool dirty;

    public StaticBatch(MaterialLook look, Transform? anchor)
    {
        Look = look;
        Anchor = anchor;
    }

    public MaterialLook Look { get; }
    /// <summary>The parent the merged pieces ride on; null for static renderers merged in the world.</summary>
    public Transform? Anchor { get; }
    /// <summary>A copy of the members' material in white and fully smooth, to draw the merged meshes with (the members' colours and smoothness are on their corners).</summary>
    public Material? Material { get; private set; }
    public IReadOnlyList<Part> Parts => parts;
    public IReadOnlyList<MeshRenderer> Members => members;

    public void Add(MeshRenderer r)
    {
        members.Add(r);
        var t = r.transform;
        joinedWith.Add(new Joined(r.SharedMaterial, r.SharedMaterial.Version, t.LocalPosition, t.LocalRotation, t.LocalScale));
        r.Batch = this;
        // A piece's parent moves all the time; only its place on the parent is watched (below).
        if (Anchor is null) t.Moved += r.OnStaticMoved;
        dirty = true;
    }

    public void Remove(MeshRenderer r)
    {
        int i = members.IndexOf(r);
        if (i < 0) return;
        members.RemoveAt(i);
        joinedWith.RemoveAt(i);
        r.Batch = null;
        if (Anchor is null) r.transform.Moved -= r.OnStaticMoved;
        dirty = true;
    }

    /// <summary>
    /// Takes in members' new colours and smoothness where they were merged (a checkpoint's flag turning
    /// green), and returns a member that can no longer stay: one whose material changed in a way
    /// corners cannot carry, or that moved on its parent.
    /// </summary>
    public MeshRenderer? FirstChanged()
    {
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i].SharedMaterial;
            var was = joinedWith[i];
            if (!ReferenceEquals(m, was.Material) || m.Version != was.Version)
            {
                if (m.IsTransparent || m.Look != Look) return members[i];
                if (!dirty) Recolour(was, m);
                joinedWith[i] = was with { Material = m, Version = m.Version };
            }
            if (Anchor is null) continue;
            var t = members[i].transform;
            if (t.parent != Anchor || t.LocalPosition != was.Position || t.LocalRotation != was.Rotation || t.LocalScale != was.Scale) return members[i];
        }
        return null;
    }

    private void Recolour(in Joined member, Material m)
    {
        var mesh = parts[member.Part].Mesh;
        Array.Fill(mesh.Colors!, Corner(m), member.First, member.Count);
        mesh.ColorsVersion++;
        if (mesh.Coarse is not { } coarse) return;
        Array.Fill(coarse.Colors!, Corner(m), member.CoarseFirst, member.CoarseCount);
        coarse.ColorsVersion++;
    }

    /// <summary>A member's colour and smoothness as its merged corners carry them.</summary>
    private static Color Corner(Material m) => m.Color with { a = MathUtil.Clamp01(m.Glossiness) };

    /// <summary>Merges the members again if they changed; true when the old meshes were dropped.</summary>
    public bool RebuildIfDirty(List<Mesh> dropped)
    {
        if (!dirty) return false;
        dirty = false;
        foreach (var p in parts) p.DropInto(dropped);
        parts.Clear();
        Material = members.Count > 0 ? new Material(members[0].SharedMaterial) { Color = Color.White, Glossiness = Look.Glossy ? 1f : 0f } : null;
        var merger = new MeshMerger();
        // A coarse version is merged alongside (members without one join it in full) if any member has one.
        var coarse = members.Exists(m => m.Mesh!.Coarse is not null) ? new MeshMerger() : null;
        for (int i = 0; i < members.Count; i++)
        {
            var r = members[i];
            var mesh = r.Mesh!;
            if (merger.VertexCount + mesh.Vertices.Length > ushort.MaxValue) Flush(merger, coarse);
            var t = r.transform;
            var place = Anchor is null ? t.LocalToWorld : Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            var rough = mesh.Coarse ?? mesh;
            joinedWith[i] = joinedWith[i] with { Part = parts.Count, First = merger.VertexCount, Count = mesh.Vertices.Length, CoarseFirst = coarse?.VertexCount ?? 0, CoarseCount = rough.Vertices.Length };
            merger.Add(mesh, place, Corner(r.SharedMaterial));
            coarse?.Add(rough, place, Corner(r.SharedMaterial));
        }
        Flush(merger, coarse);
        return true;
    }

    private void Flush(MeshMerger merger, MeshMerger? coarse)
    {
        if (merger.VertexCount == 0) return;
        string name = Anchor is null ? "static surfaces" : $"pieces on {Anchor.name}";
        var rough = coarse?.Build($"{name}, coarse", out _, out _);
        var mesh = merger.Build(name, out var center, out float radius, rough);
        parts.Add(new Part(mesh, center, radius));
    }
}
