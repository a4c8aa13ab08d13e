/*
 * Holds the scene references for one quest row as public fields, with a plain read-write property
 * over each of them. No logic runs here: setting a property writes straight to its field, so both
 * views stay equal. A reference may be null, so code that reads one has to check it before
 * pointing the overlay at it.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>On each quest row: the places the quest panel's tutorial steps point at.</summary>
public sealed class QuestTutorialReferences : Component
{
    public RectTransform? claimHint;
    public RectTransform? claimHole;
    public RectTransform? infoButtonHint;
    public RectTransform? infoButtonHole;
    public RectTransform? holePosition;
    public Sprite? holeShape;
    public Button? claimButton;

    public RectTransform? ClaimHint { get => claimHint; set => claimHint = value; }

    public RectTransform? ClaimHole { get => claimHole; set => claimHole = value; }

    public RectTransform? InfoButtonHint { get => infoButtonHint; set => infoButtonHint = value; }

    public RectTransform? InfoButtonHole { get => infoButtonHole; set => infoButtonHole = value; }

    public RectTransform? HolePosition { get => holePosition; set => holePosition = value; }

    public Sprite? HoleShape { get => holeShape; set => holeShape = value; }

    public Button? ClaimButton { get => claimButton; set => claimButton = value; }
}
