/*
 * Shows a number as a row of coloured squares: activateSquares reveals the row and repaints all of
 * it on each call, and deactivateSquares hides it. Awake fills the list from the child images only
 * when it was left empty.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>A row of squares that lights the first few.</summary>
public sealed class UpgradeSquaresManager : Component
{
    public List<Image> squares = [];
    public int totalNumberOfSquares = 5;
    public Color inactviceColor = new(0.3f, 0.3f, 0.32f);
    public Color activeColor = new(0.98f, 0.8f, 0.2f);
    public int numberOfActiveSquares;

#pragma warning disable IDE1006 // the panel's scene events call the row by these names
    public void activateSquares(int count)
    {
        GameObject.SetActive(true);
        foreach (var square in squares)
            square.color = inactviceColor;
        // The smaller number wins: a count of 7 with 5 squares lights 5, and zero or less lights
        // none.
        for (var i = 0; i < Math.Min(count, squares.Count); i++)
            squares[i].color = activeColor;
    }

    public void deactivateSquares() => GameObject.SetActive(false);
#pragma warning restore IDE1006

    protected override void Awake()
    {
        if (squares.Count == 0)
            squares = GetComponentsInChildren<Image>(includeInactive: true);
    }
}
