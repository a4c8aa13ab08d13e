using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>A box that shows one error or information text; a button of the box closes it.</summary>
public sealed class MessageBoxPanel : Component
{
    public string errorMessage = "Error";
    public RichText? errorMessageHolder;

    public void ShowErrorMessage(string? message)
    {
        if (errorMessageHolder.Alive())
            errorMessageHolder.Text = string.IsNullOrEmpty(message) ? errorMessage : message;
        GameObject.SetActive(true);
    }
}
