/*
 * Sends the three currency buttons through DisplayCurrencySpendingGraph, which removes the old
 * bars, asks Bars for the new rows and instantiates one template per row. Bars also sets maxValue,
 * which the maximum label and ValueAt use afterwards, so it has to run before either. Update works
 * apart from that path: each frame it moves the reading line to the touched height and writes the
 * amount there.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// Draws the record's currency spending as bars, one per spending record of the chosen currency, each as high as its share
/// of the largest amount; touching the bar area reads off the amount at that height.
/// </summary>
public sealed class DevGraphDisplay : Component
{
    public enum CurrencyGraphType
    {
        Basic = 1,
        Premium = 2,
        PremiumAndBasic = -1,
    }

    public RectTransform? barsHolder;
    public string singleBarTemplate = "";
    public TextLabel? header;
    public TextLabel? maxValueText;
    public TextLabel? purchasedCurrencyPremiumText;
    public RectTransform? selectedLineHolder;
    public TextLabel? selectedLineValueText;
    public readonly List<DevGraphBar> graphBars = [];
    public readonly List<PlayerSave.SpendingType> spendingCurrencyBasicTypes = [];
    public float maxValue;

    /// <summary>
    /// IsSpendingTypeToDisplay treats a type missing from this list as premium, so a new basic
    /// spending type must be added here to be drawn in the right graph.
    /// </summary>
    protected override void Awake() =>
        spendingCurrencyBasicTypes.AddRange([PlayerSave.SpendingType.ammo, PlayerSave.SpendingType.weapon, PlayerSave.SpendingType.upgrade,
            PlayerSave.SpendingType.clothesBasic, PlayerSave.SpendingType.training]);

    public void DisplayCurrencyBasicSpendingGraph() => DisplayCurrencySpendingGraph(CurrencyGraphType.Basic);

    public void DisplayCurrencyPremiumSpendingGraph() => DisplayCurrencySpendingGraph(CurrencyGraphType.Premium);

    public void DisplayCurrencyPremiumAndBasicSpendingGraph() => DisplayCurrencySpendingGraph(CurrencyGraphType.PremiumAndBasic);

    public bool IsSpendingTypeToDisplay(PlayerSave.SpendingType type, CurrencyGraphType graph) => graph switch
    {
        CurrencyGraphType.Basic => spendingCurrencyBasicTypes.Contains(type),
        CurrencyGraphType.Premium => !spendingCurrencyBasicTypes.Contains(type),
        CurrencyGraphType.PremiumAndBasic => true,
        _ => false,
    };

    /// <summary>The bars of a graph: height as a fraction of the largest amount, share of the total, type name; an all-zero graph has flat bars.</summary>
    public List<(float Height, float Share, string Description)> Bars(IEnumerable<PlayerSave.SpendingSave> spending, CurrencyGraphType graph)
    {
        // Made a list because the rows are gone through three times: for the maximum, the sum and
        // the result.
        var shown = spending.Where(s => IsSpendingTypeToDisplay(s.SpendingType, graph)).ToList();
        // Max throws on an empty sequence of numbers, so an empty graph gets 0 instead.
        maxValue = shown.Count == 0 ? 0f : shown.Max(s => s.Amount);
        // Adding as long keeps large amounts from overflowing the total.
        var sum = shown.Sum(s => (long)s.Amount);
        // Amounts 300 and 100 give heights 1 and about 0.33, but shares 0.75 and 0.25: height
        // compares with the largest amount, share with the sum. Both tests avoid dividing by zero.
        return shown.Select(s => (maxValue > 0f ? s.Amount / maxValue : 0f, sum > 0 ? (float)(s.Amount / (double)sum) : 0f, s.SpendingType.ToString())).ToList();
    }

    public void DisplayCurrencySpendingGraph(CurrencyGraphType graph)
    {
        foreach (var bar in graphBars)
            Destroy(bar.GameObject);
        graphBars.Clear();
        GameObject.SetActive(true);
        // The line's reading belongs to the previous graph's maximum, so it stays hidden until the
        // bar area is touched again.
        selectedLineHolder?.GameObject.SetActive(false);
        // By now the old bars are gone and the panel is active, so without a save it opens with no
        // bars and its labels keep their former text.
        if (PlayerSave.Instance is not { } save || !barsHolder.Alive())
            return;
        var areaHeight = barsHolder.Height;
        foreach (var (height, share, description) in Bars(save.CurrencySpent, graph))
        {
            var bar = GameObject.Instantiate(singleBarTemplate, barsHolder.Transform).GetComponent<DevGraphBar>();
            if (bar is null)
                continue;
            graphBars.Add(bar);
            // The height fraction becomes layout units here: in an area 200 high, 0.5 gives a bar
            // of 100 and the largest amount fills it.
            bar.DisplayBar(areaHeight * height, share, description);
        }
        if (maxValueText.Alive())
            maxValueText.Text = maxValue.ToString(CultureInfo.InvariantCulture);
        if (purchasedCurrencyPremiumText.Alive())
            purchasedCurrencyPremiumText.Text = save.PurchasedCurrencyPremium.ToString(CultureInfo.InvariantCulture);
        if (header.Alive())
            header.Text = string.Format(CultureInfo.InvariantCulture, "Spending currency [{0}]", graph);
    }

    /// <summary>The amount at a height of the bar area, counted from its bottom.</summary>
    public int ValueAt(float heightFromBottom, float areaHeight) => areaHeight > 0f ? (int)(maxValue * heightFromBottom / areaHeight) : 0;

    protected override void Update()
    {
        if (!barsHolder.Alive() || !selectedLineHolder.Alive())
            return;
        var touch = PointerInput.Pointers.FirstOrDefault(p => p.IsPressed);
        var point = touch.IsPressed ? touch.Position : Vector2.Zero;
        // A point outside the area returns without hiding the line, so the last reading stays
        // visible.
        if (!RectTransformUtility.RectangleContainsScreenPoint(barsHolder, point)
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(barsHolder, point, out var local))
            return;
        var area = barsHolder.Rect;
        selectedLineHolder.GameObject.SetActive(true);
        // Only the vertical position follows the touch; the line keeps its own X.
        selectedLineHolder.AnchoredPosition = new Vector2(selectedLineHolder.AnchoredPosition.X, local.Y);
        if (selectedLineValueText.Alive())
            selectedLineValueText.Text = ValueAt(area.YMax - local.Y, area.Height).ToString(CultureInfo.InvariantCulture);
    }
}
