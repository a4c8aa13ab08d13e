/*
 * Creates one canvas holding three popup windows, and returns the manager that lists them. Build
 * puts the manager on the canvas object, then has Modal, Sell and Message each make a window, add
 * its controller to the window's root, and store the labels and buttons in the controller's
 * fields. Button clicks go straight to controller methods, so a controller has to exist before its
 * buttons are hooked up. The windows are switched off only after all of them are wired.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>The scene's popup registry with its three windows (notice, sell question, message), hidden until asked for.</summary>
internal static class PopupWindowsBuilder
{
    /// <summary>Over the scene's windows, below the loading screen.</summary>
    public const int CanvasSortingOrder = 40;

    /// <summary>
    /// Shared by all three popups. The message label's insets are measured against this height, so
    /// changing it also changes the room left for text.
    /// </summary>
    private static readonly Vector2 windowSize = new(640f, 320f);

    public static PopupWindowsManager Build()
    {
        var canvas = UiBuilder.Canvas("PopupCanvas");
        canvas.sortingOrder = CanvasSortingOrder;
        var manager = canvas.GameObject.AddComponent<PopupWindowsManager>();
        // The array holds the controllers, not the window objects. Each controller sits on its
        // window's root, which is why the loop below can hide a whole window through the
        // controller's GameObject.
        manager.popupWindows = [Modal(canvas.Transform), Sell(canvas.Transform), Message(canvas.Transform)];
        foreach (var window in manager.popupWindows)
            window.GameObject.SetActive(false);
        return manager;
    }

    private static ModalWindowController Modal(Transform root)
    {
        var (window, panel, title) = Window("ModalWindow", root);
        var modal = window.AddComponent<ModalWindowController>();
        modal.title = title;
        modal.message = Text(panel, "Message");
        // The handler is a method of the controller instance added above, so the component must be
        // added before this line runs.
        UiBuilder.Button("ModalAcceptButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(0f, -56f), "Popup_Ok", UiBuilder.Blood).OnClick += modal.Accept;
        return modal;
    }

    private static SellWindowController Sell(Transform root)
    {
        // This title is a fixed localization key, so the window comes from MenuWidgets and not
        // from the local Window helper, which hands its title label back for a controller to fill.
        var (window, panel) = MenuWidgets.Window("SellWindow", root, "Popup_SellQuestion", windowSize);
        var sell = window.AddComponent<SellWindowController>();
        var row = UiBuilder.Element("Offer", panel, new Vector2(0.5f, 0.5f), new Vector2(560f, 48f), new Vector2(0f, -10f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 14f;
        // The group only positions its children and leaves their sizes alone, so each child must
        // bring its own size, as RowLabel does with SizeDelta.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The controller gets the layout group because the item name and amount are filled in
        // later, and their widths affect how the row is spaced.
        sell.layoutToRefresh = layout;
        sell.toSellNameText = RowLabel(row.Transform, "ItemName", Color.White);
        sell.toSellNameIcon = UiBuilder.Panel("ItemIcon", row.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Color.White);
        sell.toSellNameIcon.raycastTarget = false;
        sell.sellforAmountText = RowLabel(row.Transform, "Amount", StoreWindowBuilder.Gold);
        StoreWindowBuilder.CurrencyIcon(row.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 30f, StoreWindowBuilder.Gold, round: true);
        // Both buttons are 220 wide with centres at 120 and -120, which leaves a gap of 20 between
        // them.
        UiBuilder.Button("SellButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(120f, -56f), "Popup_Sell", UiBuilder.Blood).OnClick += sell.OnSellButton;
        UiBuilder.Button("SellCloseButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(-120f, -56f), "Popup_Close", MenuWidgets.ButtonColor).OnClick += sell.OnCloseButton;
        return sell;
    }

    private static MessageWindowController Message(Transform root)
    {
        var (window, panel, title) = Window("MessageWindow", root);
        var message = window.AddComponent<MessageWindowController>();
        message.titleText = title;
        message.messageText = Text(panel, "Message");
        message.button = UiBuilder.Button("MessageButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(0f, -56f), "", UiBuilder.Blood);
        message.button.OnClick += message.OnButton;
        // The caption label is a child of the button. Inactive children are searched too, so the
        // lookup does not depend on whether the label is showing.
        message.buttonText = message.button.GetComponentInChildren<RichText>(includeInactive: true);
        // Gives the controller a caption key for each result its single button can stand for. A
        // further PopupResult shown on this button would need its own entry here.
        message.buttonsToLocalizationKey =
        [
            new() { type = PopupResult.Ok, key = "Popup_Ok" },
            new() { type = PopupResult.Accept, key = "Popup_Accept" },
            new() { type = PopupResult.Cancel, key = "Popup_Cancel" },
        ];
        return message;
    }

    /// <summary>A window whose title the popup's record fills, so its title carries no key of its own.</summary>
    private static (GameObject Root, Transform Panel, RichText Title) Window(string name, Transform root)
    {
        // The dimmed full-screen object is the root that gets shown and hidden; the visible panel
        // is its child, so both toggle together.
        var window = UiBuilder.Fullscreen(name, root, MenuWidgets.Dim).GameObject;
        var panel = UiBuilder.Panel("Panel", window.Transform, new Vector2(0.5f, 0.5f), windowSize, UiBuilder.PanelColor);
        UiBuilder.Panel("Stripe", panel.Transform, new Vector2(0.5f, 0f), new Vector2(windowSize.X, 4f), UiBuilder.Blood, new Vector2(0f, 2f)).raycastTarget = false;
        var title = UiBuilder.Label("Title", panel.Transform, 34f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Stretch(24f, 26f, 24f, 0f);
        return (window, panel.Transform, title);
    }

    private static RichText Text(Transform panel, string name)
    {
        var text = UiBuilder.Label(name, panel, 24f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        // In a 640 by 320 panel these insets leave a text area of 576 by 140, since 320 - 80 - 100
        // = 140. The 100 at the bottom keeps the text above the buttons.
        RectTransform.Of(text.GameObject).Stretch(32f, 80f, 32f, 100f);
        return text;
    }

    private static RichText RowLabel(Transform row, string name, Color color)
    {
        // The box is only 10 wide, so wrapping has to be off or the text would break into a tall
        // column.
        var label = UiBuilder.Label(name, row, 28f, TextAnchor.MiddleCenter, color, FontStyle.Bold);
        RectTransform.Of(label.GameObject).SizeDelta = new Vector2(10f, 48f);
        label.wrap = false;
        return label;
    }
}
