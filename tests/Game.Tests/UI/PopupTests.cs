/*
 * Tests the popup windows, the manager that picks a window for the kind of data it is given, and
 * the separate message box. Window builds a hidden window on the canvas and Manager registers the
 * windows a test wants known. Data is shown through the manager or directly on a window, and
 * callbacks write their results into answers, whose order shows which caller was answered first.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

public sealed class PopupTests : LocalizedTest
{
    private readonly List<string> answers = [];

    /// <summary>
    /// The window comes without labels or buttons. A test attaches those it reads, so windows must
    /// also work with these references unset.
    /// </summary>
    private T Window<T>() where T : PopupWindowBase, new()
    {
        var window = new GameObject(typeof(T).Name, Canvas.Transform).AddComponent<T>();
        window.GameObject.SetActive(false);
        return window;
    }

    private static PopupWindowsManager Manager(params PopupWindowBase[] windows)
    {
        var manager = new GameObject("Popups").AddComponent<PopupWindowsManager>();
        manager.popupWindows = [.. windows];
        return manager;
    }

    [Fact]
    public void ShowingAKindAgainAnswersTheEarlierCallerWithCancelAndTheLaterWithThePress()
    {
        var sell = Window<SellWindowController>();
        var manager = Manager(sell);
        manager.ShowPopup(new SellWindowData("Pistol", 120, null), r => answers.Add("first " + r));
        // The first question is still open when the same window is asked again. Its callback must
        // get Cancel before it is replaced, or the first caller would never hear back.
        manager.ShowPopup(new SellWindowData("Rifle", 300, null), r => answers.Add("second " + r));
        Assert.Equal(["first Cancel"], answers);
        sell.OnSellButton();
        // The first press uses up the callback, so a repeated press must add no third answer.
        sell.OnSellButton();
        Assert.Equal(["first Cancel", "second Accept"], answers);
        Assert.False(sell.GameObject.ActiveSelf);
    }

    [Fact]
    public void AModalWithUntranslatedKeysShowsTheKeysAndAcceptWithoutCallbackOnlyHides()
    {
        var modal = Window<ModalWindowController>();
        modal.title = new GameObject("Title", modal.Transform).AddComponent<RichText>();
        modal.message = new GameObject("Message", modal.Transform).AddComponent<RichText>();
        // A key without a translation is shown as it stands. The callback is null, so Accept has
        // nobody to report to and must still hide the window.
        Manager(modal).ShowPopup(new ModalWindowData(PopupType.Modal, "Hello", "BackpackFullMessage"), null);
        Assert.Equal(("Hello", "BackpackFullMessage"), (modal.title.Text, modal.message.Text));
        Assert.True(modal.GameObject.ActiveSelf);
        modal.Accept();
        Assert.False(modal.GameObject.ActiveSelf);
    }

    [Fact]
    public void WindowsRefuseDataOfAnotherKindAndAKindWithoutAWindowShowsNothing()
    {
        var modal = Window<ModalWindowController>();
        var message = Window<MessageWindowController>();
        modal.ShowPopupWindow(new MessageWindowData("Hello", "Hello", null), r => answers.Add("modal " + r));
        // The class of the data decides, not its PopupType: this is ModalWindowData marked as
        // Message, and the message window still refuses it.
        message.ShowPopupWindow(new ModalWindowData(PopupType.Message, "Hello", "Hello"), r => answers.Add("message " + r));
        // A refusal shows up only as a logged message. The callback is not called, not even with
        // Cancel, which is why answers stays empty.
        Logs.Expect("Modal window controller must be called with modal window data!");
        Logs.Expect("Type ModalWindowData is not supported by MessageWindowData.");
        // The manager knows only the modal window, so sell data finds no match and must not open
        // the modal instead.
        Manager(modal).ShowPopup(new SellWindowData("Pistol", 1, null), r => answers.Add("sell " + r));
        Assert.False(modal.GameObject.ActiveSelf || message.GameObject.ActiveSelf);
        Assert.Empty(answers);
    }

    [Fact]
    public void AMessageShowsItsButtonOnlyWhenAskedAndTheButtonReportsTheWindowsOwnResult()
    {
        var window = Window<MessageWindowController>();
        window.titleText = new GameObject("Title", window.Transform).AddComponent<RichText>();
        window.button = new GameObject("Button", window.Transform).AddComponent<Button>();
        window.buttonText = new GameObject("Label", window.button.Transform).AddComponent<RichText>();
        window.buttonsToLocalizationKey = [new() { type = PopupResult.Accept, key = "Hello" }];
        // The button's label is looked up by the result named in the data, Accept, while a press
        // reports buttonType. That is why Ok, and not Accept, ends up in answers.
        window.buttonType = PopupResult.Ok;

        window.ShowPopupWindow(new MessageWindowData("", "Hello", null), r => answers.Add(r.ToString()));
        Assert.Equal(("", false), (window.titleText.Text, window.button.GameObject.ActiveSelf));

        // The first message is still waiting for an answer, so showing the window again cancels
        // it; this is where the Cancel before Ok comes from.
        window.ShowPopupWindow(new MessageWindowData("Hello", "Hello", PopupResult.Accept), r => answers.Add(r.ToString()));
        Assert.Equal(("Hello", true, "Hello"), (window.titleText.Text, window.button.GameObject.ActiveSelf, window.buttonText.Text));
        window.OnButton();
        Assert.Equal(["Cancel", "Ok"], answers);
    }

    [Fact]
    public void ASaleWithoutAnIconClosesTheGapAtOnce()
    {
        var sell = Window<SellWindowController>();
        var row = new GameObject("Row", sell.Transform);
        RectTransform.Of(row).Place(Vector2.Zero, new Vector2(600, 40), Vector2.Zero, Vector2.Zero);
        sell.layoutToRefresh = row.AddComponent<HorizontalLayoutGroup>();
        sell.toSellNameText = new GameObject("Name", row.Transform).AddComponent<RichText>();
        sell.toSellNameIcon = new GameObject("Icon", row.Transform).AddComponent<Image>();
        sell.sellforAmountText = new GameObject("Amount", row.Transform).AddComponent<RichText>();
        foreach (var label in new[] { sell.toSellNameText, sell.sellforAmountText })
            label.fontSize = 20f;

        sell.ShowPopupWindow(new SellWindowData("Axe", 75, null), null);
        Assert.False(sell.toSellNameIcon.GameObject.ActiveSelf);
        // No frame has run since the window was shown, so the row must have been laid out during
        // the call itself. Axe takes 3 characters of 10 units at font size 20, and with the icon
        // hidden the amount starts right after it, at 30.
        Assert.Equal(30f, RectTransform.Of(sell.sellforAmountText.GameObject).CanvasRect.X);
        Assert.Equal(("Axe", "75"), (sell.toSellNameText.Text, sell.sellforAmountText.Text));
    }

    /// <summary>
    /// Null and empty text both give the fallback. The box starts hidden, so ShowErrorMessage also
    /// has to activate it.
    /// </summary>
    [Theory]
    [InlineData("", "Error")]
    [InlineData(null, "Error")]
    [InlineData("Not enough gold", "Not enough gold")]
    public void AMessageBoxShowsItsFallbackForAnEmptyText(string? message, string shown)
    {
        var box = new GameObject("Box", Canvas.Transform).AddComponent<MessageBoxPanel>();
        box.errorMessageHolder = new GameObject("Text", box.Transform).AddComponent<RichText>();
        box.GameObject.SetActive(false);
        box.ShowErrorMessage(message);
        Assert.Equal((shown, true), (box.errorMessageHolder.Text, box.GameObject.ActiveSelf));
    }
}
