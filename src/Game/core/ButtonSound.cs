using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>Gives its button the click sound of its kind; silent when no sound controller was there at start.</summary>
public sealed class ButtonSound : Component
{
    public ButtonType buttonType = ButtonType.Normal;

    private ButtonSoundController? controller;
    private Button? button;

    public void PlayClickSound()
    {
        if (controller.Alive())
            controller.PlayClickSound(buttonType);
    }

    protected override void Start()
    {
        controller = ButtonSoundController.Instance;
        button = GetComponent<Button>();
        if (button is not null)
            button.OnClick += PlayClickSound;
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.OnClick -= PlayClickSound;
    }
}
