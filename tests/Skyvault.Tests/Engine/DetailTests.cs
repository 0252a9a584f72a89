/*
 * Checks when the engine swaps a round mesh for its coarse version. The first test measures a
 * shape's radius on screen through a camera's view volume and asks the mesh which version fits
 * that radius. The second merges a box and a ball under one parent and follows the merged mesh's
 * coarse twin through a recolour and a scene change, calling `Refresh` after each step because the
 * batches are read only after it.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>Round shapes far away are drawn with fewer triangles; near ones, and shapes that have no coarse version, in full.</summary>
public class DetailTests
{
    /// <summary>
    /// The cube stands at 30, the same distance as the coarse ball, so only its lack of a coarse
    /// version can explain the full mesh.
    /// </summary>
    public static TheoryData<string, PrimitiveType, float, bool> Cases => new()
    {
        // what, shape (its bounding sphere), distance straight ahead, drawn coarse
        { "a ball at arm's length", PrimitiveType.Sphere, 2f, false },
        { "a ball across the road", PrimitiveType.Sphere, 30f, true },
        { "a post across the road", PrimitiveType.Cylinder, 25f, true },
        { "a limb in the garage", PrimitiveType.Capsule, 3f, false },
        { "a far box (no coarse version)", PrimitiveType.Cube, 30f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shape_is_drawn_coarse_only_when_small_on_screen(string what, PrimitiveType type, float distance, bool coarse)
    {
        using var h = new Harness(registerGame: false);
        Camera cam = null!;
        h.Load(_ => cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>());
        var view = ViewVolume.Of(cam, new Vector2(1280, 720), RenderSettings.Current);
        var centre = new Vector3(0, 0, distance);
        float radius = Mesh.Primitive(type).BoundsRadius;

        // The estimate agrees with the camera's own projection of the sphere's top.
        float projected = cam.WorldToScreenPoint(centre).Y - cam.WorldToScreenPoint(centre + Vector3.UnitY * radius).Y;
        // A tolerance of ten percent either way, since the radius is an estimate and not an exact
        // projection.
        Assert.InRange(view.ScreenRadius(centre, radius), MathF.Abs(projected) * 0.9f, MathF.Abs(projected) * 1.1f);

        var mesh = Mesh.Primitive(type);
        var drawn = mesh.ForScreenRadius(view.ScreenRadius(centre, radius));
        // `ForScreenRadius` hands back the very same mesh when full detail is wanted, so identity
        // tells which version was chosen.
        Assert.True(coarse == !ReferenceEquals(drawn, mesh), what);
        // Coarse must mean under about three quarters of the index count: with 400 entries the
        // limit is 200 + 100 = 300.
        if (coarse) Assert.True(drawn.Triangles.Length < mesh.Triangles.Length / 2 + mesh.Triangles.Length / 4, what);
    }

    [Fact]
    public void Round_pieces_merged_on_a_parent_keep_a_coarse_twin_that_takes_new_colours_and_goes_with_them()
    {
        using var h = new Harness(registerGame: false);
        MeshRenderer ball = null!;
        h.Load(_ =>
        {
            var body = new GameObject("body");
            var box = Primitive.Create(PrimitiveType.Cube, "box", new Vector3(-1, 0, 0), Vector3.One, Color.White, body.transform).GetComponent<MeshRenderer>()!;
            ball = Primitive.Create(PrimitiveType.Sphere, "ball", new Vector3(1, 0, 0), Vector3.One, Color.White, body.transform).GetComponent<MeshRenderer>()!;
            box.MergeWithParent = ball.MergeWithParent = true;
        });
        var statics = Runtime.Current.Render.Statics;
        statics.Refresh();
        // `Single` also proves that box and ball ended up in one part; two parts would throw here.
        var merged = ball.Batch!.Parts.Single().Mesh;
        var twin = merged.Coarse!;
        // The box joins the twin in full; the ball in its coarse version.
        int box = Mesh.Primitive(PrimitiveType.Cube).Vertices.Length;
        Assert.Equal(box + Mesh.Primitive(PrimitiveType.Sphere).Coarse!.Vertices.Length, twin.Vertices.Length);
        Assert.True(twin.Triangles.Length < merged.Triangles.Length);

        ball.Material.Color = Color.Green;
        statics.Refresh();
        Assert.Same(twin, ball.Batch!.Parts.Single().Mesh.Coarse); // taken in place
        // Only the ball's vertices may turn green. The box's share of the same twin must stay
        // white, which the next count checks.
        Assert.Equal(twin.Vertices.Length - box, twin.Colors!.Count(c => c == (Color.Green with { a = 0.2f })));
        Assert.Equal(box, twin.Colors!.Count(c => c == (Color.White with { a = 0.2f })));

        // Loading another scene removes the merged objects, and the refresh must then report both
        // meshes as dropped, not just the full one.
        h.Load(_ => new GameObject("empty"), "Next", 91);
        statics.Refresh();
        Assert.Contains(merged, statics.Dropped);
        Assert.Contains(twin, statics.Dropped);
    }
}
