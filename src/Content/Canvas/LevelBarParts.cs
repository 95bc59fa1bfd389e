using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>The level bar's view and the elements the level loader moves.</summary>
internal sealed record LevelBarParts(LevelBar View, Text Now, Text Next, Image Fill, SceneObject Pointer);
