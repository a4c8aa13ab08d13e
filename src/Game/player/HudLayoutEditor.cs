using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>
/// The on-screen controls' layout editor: the stored layout is applied when the HUD starts; opening shows a drag
/// handle over every movable control, and closing stores where they were left.
/// </summary>
public sealed class HudLayoutEditor : Component
{
    public MobileControlsPositionController? positions;
    public List<GameObject> handles = [];
    public GameObject? editPanel;
    public GameObject? openButton;

    public bool IsOpen { get; private set; }

    protected override void Start() => positions?.LoadPositions();

    public void Open() => Show(true);

    public void Close()
    {
        if (!IsOpen)
            return;
        positions?.SavePositions();
        Show(false);
    }

    private void Show(bool open)
    {
        IsOpen = open;
        foreach (var handle in handles)
            handle.SetActive(open);
        editPanel?.SetActive(open);
        openButton?.SetActive(!open);
    }
}
