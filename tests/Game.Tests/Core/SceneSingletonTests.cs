/*
 * Checks how a scene singleton registers, is looked up and is forgotten. Reading Instance can find
 * a component before its own Awake has registered it, whereas HasInstance reports only what is
 * registered already. A second copy destroys itself, and the registration ends when the holder is
 * destroyed or the engine quits. Plain uses the default behaviour and Kept opts into surviving a
 * scene load.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class SceneSingletonTests : WorldTest
{
    private sealed class Plain : SceneSingleton<Plain>;

    private sealed class Kept : SceneSingleton<Kept>
    {
        protected override bool DontDestroySingletonOnLoad => true;
    }

    private sealed class EarlyReader : Component
    {
        public Plain? found;
        public bool hadInstance;

        protected override void Awake()
        {
            // HasInstance must be read before Instance, because the lookup in Instance could
            // register the singleton and hide that none was known yet.
            hadInstance = Plain.HasInstance;
            found = Plain.Instance;
        }
    }

    [Fact]
    public void InstanceFindsAComponentThatHasNotWokenYet()
    {
        SceneManager.Register("Scene", _ =>
        {
            // The reader is added first so that its Awake comes ahead of the singleton's. It still
            // finds the singleton, since the scene is fully built by the time its components wake.
            new GameObject("Reader").AddComponent<EarlyReader>();
            new GameObject("Singleton").AddComponent<Plain>();
        });
        SceneManager.LoadScene("Scene");
        Tick();

        var reader = EngineObject.FindFirstObjectByType<EarlyReader>()!;
        Assert.False(reader.hadInstance);
        Assert.NotNull(reader.found);
        Assert.True(Plain.HasInstance);
        Assert.Same(reader.found, Plain.Instance);
    }

    [Fact]
    public void InstanceIsNoneUntilOneExists()
    {
        Assert.Null(Plain.Instance);
        var made = new GameObject("Later").AddComponent<Plain>();
        Assert.Same(made, Plain.Instance);
    }

    [Fact]
    public void ADuplicateDestroysItselfAndLeavesTheFirstRegistered()
    {
        var first = new GameObject("First").AddComponent<Plain>();
        var second = new GameObject("Second").AddComponent<Plain>();
        // The duplicate is gone after a frame, while the first stays registered.
        Tick();
        Assert.False(second.GameObject.Alive());
        Assert.True(Plain.HasInstance);
        Assert.Same(first, Plain.Instance);

        EngineObject.Destroy(first.GameObject);
        Tick();
        Assert.False(Plain.HasInstance);
    }

    [Fact]
    public void AKeptSingletonSurvivesReloadingItsSceneAndStaysTheOnlyOne()
    {
        SceneManager.Register("Home", _ => new GameObject("Kept").AddComponent<Kept>());
        SceneManager.LoadScene("Home");
        Tick();
        var original = Kept.Instance!;

        // Loading the scene again builds a second Kept beside the surviving one; after two frames
        // the newcomer has removed itself and the original is still the instance.
        SceneManager.LoadScene("Home");
        Tick(2);
        Assert.True(original.Alive());
        Assert.Same(original, Kept.Instance);
        Assert.Single(EngineObject.FindObjectsByType<Kept>());
    }

    [Fact]
    public void QuitForgetsTheInstance()
    {
        new GameObject("Plain").AddComponent<Plain>();
        EngineLoop.Quit();
        Assert.False(Plain.HasInstance);
    }
}
