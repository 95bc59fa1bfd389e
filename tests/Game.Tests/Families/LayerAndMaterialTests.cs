/*
 * Checks the layer helpers in Lyr, the material helpers in Mat and the scene object extensions
 * that reach renderer materials and UI colours. The layer tests work on plain numbers and names,
 * while the others build materials or small sets of objects. Where scene objects are needed, a
 * host is started first, directly or through FamilyTree. Several tests turn on the difference
 * between a renderer's own material copy and the shared asset, because a colour written to one
 * object must not show on another.
 */
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class LayerAndMaterialTests
{
    /// <summary>
    /// C# uses only the low five bits of an int shift count, so layer 37 shifts by 5 and gives 32.
    /// Layer 31 sets the sign bit, hence int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 32)]
    [InlineData(31, int.MinValue)]
    [InlineData(32, 1)]
    [InlineData(37, 32)]
    public void LayerLm_Layer_ShiftsOneByLayerModThirtyTwo(int layer, int mask) => Assert.Equal(mask, Lyr.LayerLm(layer));

    /// <summary>
    /// An unknown or empty name gives index -1, and its mask must be 0, because a bare 1 &lt;&lt;
    /// -1 would shift by 31 and select a real layer.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, 1)]
    [InlineData("Ignore Raycast", 2, 4)]
    [InlineData("UI", 5, 32)]
    [InlineData("NoSuchLayer", -1, 0)] // not the mask of layer 31
    [InlineData("", -1, 0)]
    public void NameLayerAndNameLm_Name_GiveIndexAndMask(string name, int layer, int mask)
    {
        Assert.Equal(layer, Lyr.NameLayer(name));
        Assert.Equal(mask, Lyr.NameLm(name));
        if (layer >= 0) Assert.Equal(name, Lyr.LayerName(layer));
    }

    /// <summary>
    /// The lowest set bit wins: 32 | 64 has bits 5 and 6, so the layer is 5. A bit without a named
    /// layer keeps its index but gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Default")]
    [InlineData(4, 2, "Ignore Raycast")]
    [InlineData(32 | 64, 5, "UI")]
    [InlineData(1 << 20, 20, "")]
    [InlineData(0, -1, "")]
    public void LmLayerAndLmName_Mask_GiveLowestLayer(int mask, int layer, string name)
    {
        Assert.Equal(layer, Lyr.LmLayer(mask));
        Assert.Equal(name, Lyr.LmName(mask));
    }

    [Theory]
    [InlineData(RenderingMode.Opaque, 1, 0, 1, false, false, false, -1)]
    [InlineData(RenderingMode.Cutout, 1, 0, 1, true, false, false, 2450)]
    [InlineData(RenderingMode.Fade, 5, 10, 0, false, true, false, 3000)]
    [InlineData(RenderingMode.Transparent, 1, 10, 0, false, false, true, 3000)]
    public void RenMode_Mode_SetsBlendStateAndQueue(RenderingMode rm, int src, int dst, int zWrite, bool test, bool blend, bool premul, int queue)
    {
        var mat = new Material();
        // Puts the material into a different mode first, so that the call under test must also
        // switch off the keyword left behind; a fresh material would not show a missed one.
        Mat.RenMode(mat, RenderingMode.Cutout == rm ? RenderingMode.Transparent : RenderingMode.Cutout);
        Mat.RenMode(mat, rm);
        Assert.Equal((src, dst, zWrite), (mat.GetInt("_SrcBlend"), mat.GetInt("_DstBlend"), mat.GetInt("_ZWrite")));
        Assert.Equal((test, blend, premul), (mat.IsKeywordEnabled("_ALPHATEST_ON"), mat.IsKeywordEnabled("_ALPHABLEND_ON"), mat.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")));
        Assert.Equal(queue, mat.RenderQueue);
    }

    [Fact]
    public void RenMode_UnknownValue_ChangesNothing()
    {
        var mat = new Material();
        Mat.RenMode(mat, RenderingMode.Fade);
        // A cast lets an enum hold an undefined number; the Fade state set just before must
        // survive it.
        Mat.RenMode(mat, (RenderingMode)7);
        Assert.Equal(3000, mat.RenderQueue);
        Assert.True(mat.IsKeywordEnabled("_ALPHABLEND_ON"));
    }

    static MeshRenderer Renderer(SceneObject go, params string[] names)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterials = names.Select(n => (Material?)new Material { Name = n }).ToArray();
        return r;
    }

    [Fact]
    public void FindName_Prefix_FirstMatchingOwnCopyOrNothing()
    {
        GameHost.Start(new HostOptions());
        var go = new SceneObject("a");
        var r = Renderer(go, "Body", "Skin_Red", "Skin_Blue");
        // Read before FindName runs, so the comparison below is with the material that was
        // assigned.
        var shared = r.SharedMaterials[1];
        var found = Mat.FindName(go, "Skin")!;
        Assert.Equal("Skin_Red", found.Name);
        Assert.NotSame(shared, found);
        Assert.Null(Mat.FindName(go, "Glass"));
        Assert.Null(Mat.FindName(new SceneObject("bare"), "Body"));
    }

    [Fact]
    public void MatLis_OwnAndChildRenderers_ListsEachMaterialOnce()
    {
        var f = new FamilyTree();
        Renderer(f["0"], "A", "B");
        Renderer(f["01"], "C");
        Assert.Equal(new[] { "A", "B", "C" }, f["0"].MatLis().Select(m => m.Name));
        // The root has no renderer of its own, yet reaches the same three through its descendants.
        Assert.Equal(new[] { "A", "B", "C" }, f.Root.MatLis().Select(m => m.Name));
        var list = f["0"].MatLisTransparent();
        Assert.All(list, m => Assert.True(m.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON") && m.RenderQueue == 3000));
        // Entry 2 is "C". RenMat returns that same instance, so the mode change reached the
        // material the renderer uses and not a further copy.
        Assert.Same(f["01"].RenMat(), list[2]);
    }

    [Fact]
    public void RenMatCol_OwnCopy_LeavesSharedAssetAlone()
    {
        GameHost.Start(new HostOptions());
        var asset = new Material();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.AddComponent<MeshRenderer>().SharedMaterial = asset;
        b.AddComponent<MeshRenderer>().SharedMaterial = asset;
        a.RenMatCol(Color.Red);
        a.RenMatCol("_EmissionColor", Color.Green);
        Assert.Equal(Color.Red, a.RenMatCol());
        Assert.Equal(Color.Green, a.RenMatCol("_EmissionColor"));
        Assert.Equal(Color.White, b.RenMatCol());
        Assert.Equal(Color.White, asset.Color);
        Assert.Equal(2, a.RenMats().Count + b.RenMats().Count);
        var bare = new SceneObject("bare");
        bare.RenMatCol(Color.Red);
        Assert.Null(bare.RenMat());
        Assert.Empty(bare.RenMats());
    }

    [Fact]
    public void UiCol_ImageTextWorldTextOrFallback()
    {
        GameHost.Start(new HostOptions());
        var image = new SceneObject("image");
        image.AddComponent<Image>().Color = Color.Red;
        var text = new SceneObject("text");
        text.AddComponent<Text>().Color = Color.Green;
        var label = new SceneObject("label");
        label.AddComponent<WorldText>().Color = Color.Blue;
        // Differs from the three component colours, so it can't be mistaken for one of them.
        var fallback = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(Color.Red, image.UiCol(fallback));
        Assert.Equal(Color.Green, text.UiCol(fallback));
        Assert.Equal(Color.Blue, label.UiCol(fallback));
        Assert.Equal(fallback, new SceneObject("none").UiCol(fallback));
    }
}
