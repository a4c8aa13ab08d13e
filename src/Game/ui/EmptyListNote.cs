using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>
/// A note in an empty list, in the player's language, so an empty list says so instead of showing a blank frame: shown
/// while the list's content holds no shown row and each of its lines is blank.
/// </summary>
public sealed class EmptyListNote : Component
{
    public Transform? content;
    public TextLabel[] lines = [];
    public GameObject? note;

    public bool IsEmpty => !HasShownRow() && Array.TrueForAll(lines, static line => !line.Alive() || string.IsNullOrWhiteSpace(line.Text));

    protected override void LateUpdate()
    {
        var empty = IsEmpty;
        if (note.Alive() && note!.ActiveSelf != empty)
            note.SetActive(empty);
    }

    private bool HasShownRow()
    {
        if (content is null)
            return false;
        foreach (var row in content.Children)
        {
            if (row.GameObject.ActiveSelf)
                return true;
        }
        return false;
    }
}
