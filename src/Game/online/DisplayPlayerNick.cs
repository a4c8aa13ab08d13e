/*
 * Keeps a label equal to the current PlayerSave's nickname: RebindToSave moves the subscription
 * whenever the instance changes, and ShowNick redraws after that or a rename.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>A label that shows the player's nickname and follows its changes.</summary>
public sealed class DisplayPlayerNick : Component
{
    public RichText? text;

    private PlayerSave? save;

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        if (save is not null)
            save.OnNicknameChangedEvent -= ShowNick;
    }

    private void RebindToSave()
    {
        // Leaves the old save first, so rebinding to the same instance doesn't subscribe twice.
        if (save is not null)
            save.OnNicknameChangedEvent -= ShowNick;
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnNicknameChangedEvent += ShowNick;
        ShowNick();
    }

    private void ShowNick()
    {
        // Escaped so that markup typed into a nickname shows as plain text.
        if (text.Alive())
            text.Text = RichTextMarkup.Escape(PlayerSave.Instance?.Nickname ?? "");
    }
}
