/*
 * Checks that a weapon's shake reaches the camera only when the local player owns the weapon, and
 * that it stops in time. The test opens the map with a local player and swaps the controller's
 * active behaviour for a recorder, which stores effects instead of moving a camera. It then
 * triggers one shake, runs ten frames and counts what was recorded.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Player.Weapons;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Player;

public sealed class CameraShakeTests : WorldTest
{
    private sealed class RecordingBehaviour : CameraBehaviour
    {
        public readonly List<(Vector3 Position, Vector3 Rotation)> effects = [];

        public override CamType Type => CamType.PlayerControll;

        public override Vector3 LookPoint => Vector3.Zero;

        public override void SetCam(Camera mainCamera, Transform? target) { }

        public override void ChangeTarget(Transform? target) { }

        public override void UpdateCam() { }

        /// <summary>
        /// A missing part is stored as zero, so the assertions can read both vectors without null
        /// checks.
        /// </summary>
        public override void AddEffectToCamera(Vector3? position, Vector3? rotation) => effects.Add((position ?? Vector3.Zero, rotation ?? Vector3.Zero));

        public override void RotateCamera(Vector3 eulerAngles) { }
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void OnlyTheOwnWeaponShakesTheCameraFromItsFirstFrameUntilTheDurationIsSpent(bool ownWeapon, int shakenFrames)
    {
        KeyboardInput.Reset();
        // The map sets the application up with the user's language; a record left by another test may name one without texts.
        Hollowtown.Game.Core.UserGameSettings.Settings = new Hollowtown.Game.Core.UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        var player = MapWorld.OpenWithLocalPlayer();
        var recorder = new GameObject("Recorder").AddComponent<RecordingBehaviour>();
        CameraController.Instance!.activeCamBehavior = recorder;
        var pistol = WeaponFixtures.Firearm();
        pistol.ItemOwner = ownWeapon ? player.Transform : new GameObject("RemotePlayer").Transform;
        var shake = pistol.GameObject.AddComponent<CameraShake>();

        shake.Shake();
        // Ten frames of 0.05 s outlast the shake: the owner's weapon sends effects in 4 of them,
        // and the remaining frames would reveal one that runs on.
        Tick(10, 0.05f);

        Assert.Equal(shakenFrames, recorder.effects.Count);
        // This passes on an empty list, so the next assertion separately demands a non-zero offset
        // when the weapon is the player's own.
        Assert.All(recorder.effects, e => Assert.True(MathF.Abs(e.Position.X) <= 0.2f && MathF.Abs(e.Rotation.Z) <= 1f));
        Assert.Equal(shakenFrames > 0, recorder.effects.Any(e => e.Position != Vector3.Zero));
    }
}
