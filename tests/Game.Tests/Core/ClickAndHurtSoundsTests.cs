/*
 * Checks the sounds for button clicks and for taking damage. Clicks are sent straight to the
 * Button's handler, and ButtonSoundController supplies the clips that match the button's type.
 * HurtSoundController is called directly and plays or skips at random, depending on how far health
 * is below a threshold. Both sets of tests count plays by the entries in AudioPlayback.Voices.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Core;

public sealed class ButtonSoundTests : MapTest
{
    private static readonly AudioClip click = SynthesizedClips.Tone("Click", 900f, 0.05f);
    private static readonly AudioClip coins = SynthesizedClips.Tone("Coins", 1400f, 0.1f);

    private static ButtonSound MakeButton(ButtonType type)
    {
        var buttonObject = new GameObject("Button");
        buttonObject.AddComponent<Button>();
        var sound = buttonObject.AddComponent<ButtonSound>();
        sound.buttonType = type;
        return sound;
    }

    [Theory]
    [InlineData(ButtonType.Buy, 2)]
    [InlineData(ButtonType.Normal, 1)]
    [InlineData(ButtonType.Close, 0)]
    public void AClickPlaysEveryClipOfItsKind(ButtonType type, int clips)
    {
        // The controller is created before the button's first Tick, because a button that starts
        // without one stays silent, as the next test shows.
        var controllerObject = new GameObject("ButtonSounds");
        var controller = controllerObject.AddComponent<ButtonSoundController>();
        controller.buttonsAudio = controllerObject.AddComponent<AudioSource>();
        controller.buttonSounds =
        [
            new ButtonSounds { type = ButtonType.Buy, clip = click },
            new ButtonSounds { type = ButtonType.Normal, clip = click },
            new ButtonSounds { type = ButtonType.Buy, clip = coins },
        ];
        var button = MakeButton(type);
        Tick();
        var before = AudioPlayback.Voices.Count;
        button.GetComponent<Button>()!.OnPointerClick(new PointerEventData(0));
        // Buy has two entries in the list, Normal one and Close none, and each matching entry adds
        // one voice.
        Assert.Equal(clips, AudioPlayback.Voices.Count - before);
    }

    [Fact]
    public void AButtonStartedBeforeAnyControllerStaysSilent()
    {
        var button = MakeButton(ButtonType.Buy);
        Tick();
        var controllerObject = new GameObject("ButtonSounds");
        var controller = controllerObject.AddComponent<ButtonSoundController>();
        controller.buttonsAudio = controllerObject.AddComponent<AudioSource>();
        controller.buttonSounds = [new ButtonSounds { type = ButtonType.Buy, clip = click }];
        // The controller exists by now, but the button has already started without it and does not
        // look again.
        button.GetComponent<Button>()!.OnPointerClick(new PointerEventData(0));
        Assert.Empty(AudioPlayback.Voices);
    }
}

public sealed class HurtSoundControllerTests : MapTest
{
    /// <summary>
    /// The smallest concrete Health: it passes damage through unchanged, as these tests only set Hp
    /// directly.
    /// </summary>
    private sealed class PlainHealth : Health
    {
        protected override DamageInfo CheckHeadshot(DamageInfo damageInfo) => damageInfo;
    }

    private static HurtSoundController Player(int startHp, int percentage, int seed)
    {
        var player = new GameObject("Player");
        var health = player.AddComponent<PlainHealth>();
        // Hp is set before the Tick because the threshold is worked out from the starting health,
        // here as a percentage of it.
        health.Hp = startHp;
        var hurt = player.AddComponent<HurtSoundController>();
        hurt.health = health;
        hurt.minPercentageOfHealth = percentage;
        hurt.audioSource = player.AddComponent<AudioSource>();
        hurt.audioClips = [SynthesizedClips.NoiseBurst("Ouch", 0.2f, 10f)];
        hurt.random = new Random(seed);
        Tick();
        return hurt;
    }

    /// <summary>
    /// The chance is the share of the threshold that is missing. With a threshold of 50, health 25
    /// gives (50 - 25) / 50 = 0.5, health 0 gives 1, and 50 or more gives 0.
    /// </summary>
    [Theory]
    [InlineData(51, 0f, 0f)]
    [InlineData(50, 0f, 0f)]
    [InlineData(25, 0.45f, 0.55f)]
    [InlineData(0, 1f, 1f)]
    public void TheChanceGrowsAsHealthFallsBelowTheThreshold(int hp, float least, float most)
    {
        var hurt = Player(100, 50, seed: 3);
        Assert.Equal(50, hurt.minimumHealth);
        hurt.health!.Hp = hp;
        var before = AudioPlayback.Voices.Count;
        // Over 2000 draws the share strays from 0.5 by about 0.01 on average, so the band of 0.05
        // either side is wide enough.
        for (var i = 0; i < 2000; i++)
            hurt.PlayRandomAudioClip();
        var share = (AudioPlayback.Voices.Count - before) / 2000f;
        Assert.InRange(share, least, most);
    }

    [Fact]
    public void TheThresholdIsTruncated()
    {
        // 50 percent of 67 is 33.5, which is cut to 33 and not rounded up.
        Assert.Equal(33, Player(67, 50, seed: 1).minimumHealth);
    }
}
