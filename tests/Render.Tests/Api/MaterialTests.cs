/*
 * Pins down how renderers share or copy materials, what a render mode writes into a material, and
 * how a texture treats pixel edits. Reading a renderer's Material gives it an instance of its own,
 * which is then what gets drawn, while SharedMaterial stays common to the copies of a template. No
 * frame is run: the effects are read back at once.
 */
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Render.Tests.Api;

public sealed class MaterialTests
{
    [Fact]
    public void Material_ReadTwice_CopiesSharedOnceAndLeavesItAlone()
    {
        GameHost.Start();
        var shared = new Material { Color = Color.Red };
        var r = new SceneObject("A").AddComponent<MeshRenderer>();
        r.SharedMaterial = shared;

        var own = r.Material;
        own.Color = Color.Blue;

        // The second read must return the same instance; a fresh copy each time would lose the
        // blue just set.
        Assert.Same(own, r.Material);
        Assert.NotSame(shared, own);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(own, r.GetDrawMaterial(0));
    }

    [Fact]
    public void Material_OnCopyOfObject_MakesTheCopysOwnInstance()
    {
        GameHost.Start();
        var template = SceneObject.CreateTemplate("Gate");
        var r = template.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material { Color = Color.Green };
        var a = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        var b = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;

        a.Material.Color = Color.Red;
        // The source already owns a red instance. If the new object took over that reference
        // instead of making its own, painting it blue would recolour the source too.
        var copyOfA = SceneObject.Instantiate(a.SceneObject).GetComponent<MeshRenderer>()!;
        copyOfA.Material.Color = Color.Blue;

        Assert.Equal(Color.Red, a.GetDrawMaterial(0)!.Color);
        Assert.Equal(Color.Green, b.GetDrawMaterial(0)!.Color);
        Assert.Equal(Color.Blue, copyOfA.GetDrawMaterial(0)!.Color);
        Assert.Equal(Color.Green, r.SharedMaterial!.Color);
    }

    [Theory]
    [InlineData(RenderMode.Opaque, 1, 0, 1, -1, false)]
    [InlineData(RenderMode.Cutout, 1, 0, 1, 2450, false)]
    [InlineData(RenderMode.Fade, 5, 10, 0, 3000, true)]
    [InlineData(RenderMode.Transparent, 1, 10, 0, 3000, true)]
    public void RenderMode_Set_WritesBlendPropertiesKeywordsAndQueue(RenderMode mode, int src, int dst, int zwrite, int queue, bool transparent)
    {
        var m = new Material();
        // Starting from Fade makes the Opaque and Cutout rows prove that a mode also undoes the
        // former one: depth writing returns to 1, the blend keyword goes off and the queue changes
        // from 3000.
        m.RenderMode = RenderMode.Fade;
        m.RenderMode = mode;

        Assert.Equal(src, m.GetInt("_SrcBlend"));
        Assert.Equal(dst, m.GetInt("_DstBlend"));
        Assert.Equal(zwrite, m.GetInt("_ZWrite"));
        Assert.Equal(queue, m.RenderQueue);
        Assert.Equal(transparent, m.IsTransparent);
        Assert.Equal(mode == RenderMode.Fade, m.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(mode, m.RenderMode);
    }

    [Fact]
    public void Texture_PixelEdits_ClampReadsIgnoreOutsideWritesAndApplyBumpsVersion()
    {
        var t = new Texture2D(2, 2, Color.Black);
        t.SetPixel(1, 0, Color.Red);
        t.SetPixel(5, 5, Color.Green);
        // Taken after both writes, so the rise of one comes from Apply alone.
        int before = t.Version;
        t.Apply();

        // (9, -3) clamps to (1, 0) in the 2x2 texture, the red pixel. Three colours cannot fill
        // four pixels, so SetPixels throws.
        Assert.Equal(Color.Red, t.GetPixel(9, -3));
        Assert.Equal(before + 1, t.Version);
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[3]));
    }
}
