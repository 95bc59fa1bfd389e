namespace DashDerby.Engine.UI;

/// <summary>An outline around the <see cref="Graphic"/> on the same object: copies drawn first in <see cref="Shadow.EffectColor"/>, shifted by <see cref="Shadow.EffectDistance"/> in every direction.</summary>
public sealed class Outline : Shadow
{
}
