namespace Roulette.Engine;

/// <summary>Clips the drawing of its subtree to its rectangle.</summary>
public sealed class RectMask : Component
{
}
