namespace Hollowtown.Engine.UI;

/// <summary>Fades and gates a whole branch: its opacity multiplies down, and either switch turned off holds for every child.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;

    /// <summary>Off makes every widget of the branch refuse input.</summary>
    public bool interactable = true;

    /// <summary>Off lets the pointer pass through the branch to what lies below.</summary>
    public bool blocksRaycasts = true;
}
