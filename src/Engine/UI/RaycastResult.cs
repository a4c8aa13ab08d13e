namespace Hollowtown.Engine.UI;

/// <summary>A graphic under the pointer; results come nearest first.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic);
