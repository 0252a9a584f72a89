/*
 * Builds small scenes of cubes, merges them on demand and checks which renderers share a batch.
 * Each test makes its renderers inside a loaded scene, calls Merge, changes something and calls
 * Merge again, since the asserts read the state left by the latest refresh. Membership is read
 * from both sides: the batch list with its members, and the Batch of a renderer, which is null
 * when it is drawn on its own. Static blocks group by region and by matte or glossy finish,
 * whereas pieces group on their parent.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>How static renderers are merged (what the window draws is checked in <see cref="WindowDrawingTests"/>).</summary>
public class StaticBatchingTests
{
    /// <summary>
    /// Makes a unit cube marked static. The default gloss of 0.2 counts as glossy; a caller passes
    /// 0 to get a matte block.
    /// </summary>
    private static MeshRenderer Block(string name, Vector3 at, Color color, float gloss = 0.2f)
    {
        var go = Primitive.Create(PrimitiveType.Cube, name, at, Vector3.One, color);
        var r = go.GetComponent<MeshRenderer>()!;
        r.Material.Glossiness = gloss;
        r.IsStatic = true;
        return r;
    }

    /// <summary>
    /// Refreshes the current runtime's static batches and returns that same live object, so a batch
    /// fetched earlier can be compared after a later call.
    /// </summary>
    private static StaticBatches Merge()
    {
        var statics = Runtime.Current.Render.Statics;
        statics.Refresh();
        return statics;
    }

    [Fact]
    public void Static_blocks_of_any_colour_merge_per_region_and_keep_their_colours_on_their_corners()
    {
        using var h = new Harness(registerGame: false);
        MeshRenderer red = null!, far = null!, glass = null!, chalk = null!;
        h.Load(_ =>
        {
            red = Block("red", new Vector3(0, 0, 0), Color.Red);
            Block("blue", new Vector3(3, 0, 0), Color.Blue, gloss: 0.9f);
            // Three cell sizes along x puts this block in another region than red, though colour
            // and gloss are the same.
            far = Block("far", new Vector3(StaticBatches.CellSize * 3, 0, 0), Color.Red);
            glass = Block("glass", new Vector3(1, 0, 0), new Color(1, 1, 1, 0.5f));
            chalk = Block("chalk", new Vector3(2, 0, 0), Color.White, gloss: 0f);
        });
        var batches = Merge().All;
        Assert.Equal(3, batches.Count); // one per region, and matte apart from glossy; see-through glass is drawn on its own, sorted
        Assert.Same(red.Batch, batches[0]);
        // Red and blue share a batch despite gloss 0.2 and 0.9; with far and chalk in batches of
        // their own, that makes the three.
        Assert.Equal(2, red.Batch!.Members.Count);
        Assert.NotSame(red.Batch, far.Batch);
        Assert.Null(glass.Batch);
        // Matte surfaces are drawn without a highlight: their merged mesh must not ask for one, nor a glossy one lose it.
        Assert.NotSame(red.Batch, chalk.Batch);
        Assert.Equal(0f, chalk.Batch!.Material!.Glossiness);
        Assert.True(red.Batch.Material!.Glossiness > 0f);
        var colors = red.Batch.Parts[0].Mesh.Colors!;
        // The alpha of a corner colour carries the block's gloss, so red at gloss 0.2 appears as
        // red with alpha 0.2.
        Assert.Contains(Color.Red with { a = 0.2f }, colors);
        Assert.Contains(Color.Blue with { a = 0.9f }, colors);
    }

    [Fact]
    public void A_new_colour_is_taken_in_place_and_a_moved_or_falling_block_is_drawn_on_its_own()
    {
        using var h = new Harness(registerGame: false);
        MeshRenderer flag = null!, moved = null!, falling = null!, other = null!;
        h.Load(_ =>
        {
            flag = Block("flag", Vector3.Zero, Color.Red);
            moved = Block("moved", new Vector3(2, 0, 0), Color.Red);
            falling = Block("falling", new Vector3(4, 0, 0), Color.Red);
            other = Block("other", new Vector3(6, 0, 0), Color.Red);
        });
        var batch = Merge().All[0];
        // Held so the Same check below can tell a recolour in place from a rebuilt mesh.
        var mesh = batch.Parts[0].Mesh;

        flag.Material.Color = Color.Green;
        Merge();
        Assert.Same(mesh, batch.Parts[0].Mesh); // no merging again for a colour
        Assert.Contains(Color.Green with { a = 0.2f }, mesh.Colors!);
        Assert.Same(batch, flag.Batch);

        moved.transform.Position += Vector3.UnitY;
        falling.gameObject.AddComponent<BoxCollider>();
        // Gaining a body takes the block out of its batch even though it has not moved yet.
        falling.gameObject.AddComponent<Rigidbody>();
        other.gameObject.SetActive(false);
        Merge();
        Assert.Null(moved.Batch);
        Assert.Null(falling.Batch);
        Assert.Null(other.Batch);
        // Three of the four members left for different reasons, and the batch object lives on with
        // the remaining one.
        Assert.Equal(new[] { flag }, batch.Members);
        other.gameObject.SetActive(true);
        Merge();
        Assert.Same(batch, other.Batch); // back once it shows again
        Assert.Null(moved.Batch); // a block that moved never joins again
    }

    [Fact]
    public void Pieces_merge_on_their_parent_and_a_scene_switch_lets_every_batch_go()
    {
        using var h = new Harness(registerGame: false);
        MeshRenderer a = null!, b = null!;
        h.Load(_ =>
        {
            var body = new GameObject("body");
            foreach (var x in new[] { -1f, 1f })
            {
                var piece = Primitive.Create(PrimitiveType.Cube, "piece", new Vector3(x, 0, 0), Vector3.One, Color.White, body.transform).GetComponent<MeshRenderer>()!;
                // Pieces are not marked static; this flag alone makes them merge, with the parent
                // as the batch's anchor.
                piece.MergeWithParent = true;
                if (x < 0) a = piece; else b = piece;
            }
        });
        var batch = Merge().All.Single();
        Assert.Same(a.transform.parent, batch.Anchor);
        Assert.Same(batch, b.Batch);
        a.transform.parent!.Position = new Vector3(5, 5, 0); // the parent moving is what pieces are for
        Merge();
        Assert.Same(batch, a.Batch);
        // Shifts the piece relative to the anchor, so the place baked into the merged mesh no
        // longer fits it.
        b.transform.LocalPosition += Vector3.UnitZ; // a piece moving on its parent is not
        Merge();
        Assert.Null(b.Batch);

        h.Load(_ => new GameObject("empty"), "Next", 91);
        Assert.Empty(Merge().All);
        // The old mesh must be listed as dropped after the switch, not merely vanish from the
        // batches.
        Assert.Contains(batch.Parts[0].Mesh, Runtime.Current.Render.Statics.Dropped);
    }
}
