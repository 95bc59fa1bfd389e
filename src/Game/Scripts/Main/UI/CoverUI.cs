/*
 * Fits the image once, at Start; with no Image on the object it logs an error and leaves the
 * layout alone.
 */
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Stretches its image over the parent, drawn plainly.
public class CoverUI : MB
{
    public Image? coverImage;

    protected override void Start()
    {
        coverImage = GetComponent<Image>();
        if (coverImage is null)
        {
            Log.Error("CoverUI script requires an Image component.");
            return;
        }
        GetComponent<RectTransform>()?.Stretch();
        coverImage.Type = ImageType.Simple;
        // Off, so the image fills the parent even when their proportions differ.
        coverImage.PreserveAspect = false;
    }
}
