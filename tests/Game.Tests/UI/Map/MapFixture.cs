/*
 * Builds the scene that the map tests share: a router, a full map, a minimap with border arrows,
 * and factories for agents and the local player. The constructor registers icon templates first,
 * then creates both maps inactive, wires them, activates them and runs one tick, so a derived test
 * starts with maps that are already awake. Agents made later reach the maps when their object is
 * activated. World size is not set here; a derived class gives it through SetValues on the
 * placers.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests.UI;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Tests.UI.Map;

/// <summary>A router with a full map and a minimap over a 100 x 100 m area, with icons for players and zombies.</summary>
public abstract class MapFixture : UiTest
{
    public const string CountingIcon = "TestCountingIcon";
    public const string ArrowIcon = "TestArrowIcon";
    public const string Arrow = "TestArrow";

    protected MapFixture()
    {
        Templates.Register(CountingIcon, root =>
        {
            RectTransform.Of(root).SizeDelta = new Vector2(10f);
            root.AddComponent<CanvasGroup>();
            root.AddComponent<CountingMarker>();
        });
        Templates.Register(ArrowIcon, root =>
        {
            RectTransform.Of(root).SizeDelta = new Vector2(10f);
            root.AddComponent<CanvasGroup>();
            root.AddComponent<WayPointMarker>();
        });
        Templates.Register(Arrow, root => new GameObject("Tip", root.Transform).AddComponent<Image>());
        Router = new GameObject("Router").AddComponent<MapManager>();
        Full = Map<MapController>("FullMap", 600f);
        Mini = Map<MiniMapController>("MiniMap", 800f);
        var arrows = new GameObject("Arrows", Mini.Transform);
        // Held inactive until ArrowTemplate is set, so that the container does not wake up without
        // its template.
        arrows.SetActive(false);
        var container = arrows.AddComponent<MinimapBorderArrowsContainer>();
        container.ArrowTemplate = Arrow;
        arrows.SetActive(true);
        Mini.borderArrowsContainer = container;
        Full.GameObject.SetActive(true);
        Mini.GameObject.SetActive(true);
        Tick();
    }

    protected MapManager Router { get; }

    protected MapController Full { get; }

    protected MiniMapController Mini { get; }

    /// <summary>A world object with a map agent, enabled and so registered.</summary>
    protected static MapAgent Agent(GameTags tag, Vector3 position, MapAgent.ShowOn showOn = MapAgent.ShowOn.AllMaps)
    {
        // Position and show type are filled in while the object is inactive, because activation
        // registers the agent and the maps route it by those values.
        var target = new GameObject(tag.ToString()) { Tag = TagConverter.GetTag(tag) };
        target.SetActive(false);
        target.Transform.Position = position;
        var agent = target.AddComponent<MapAgent>();
        agent.showtype = showOn;
        target.SetActive(true);
        return agent;
    }

    /// <summary>
    /// Sets the static LocalPlayerInstance but adds no MapAgent; a test that needs the player
    /// registered on the maps adds one itself.
    /// </summary>
    protected static GameObject LocalPlayer(Vector3 position)
    {
        var player = new GameObject("LocalPlayer") { Tag = TagConverter.GetTag(GameTags.Player) };
        player.Transform.Position = position;
        PlayerNetwork.LocalPlayerInstance = player;
        return player;
    }

    /// <summary>
    /// Returns the map still inactive, so the caller can finish wiring before it wakes. The picture
    /// size fixes the scale: over 100 m, 600 px gives 6 px per metre and 800 px gives 8.
    /// </summary>
    private T Map<T>(string name, float pictureSize) where T : MapControllerBase, new()
    {
        var root = Element(name, Canvas.Transform, 0f, 0f, 640f, 640f);
        root.SetActive(false);
        var picture = new GameObject("Picture", root.Transform);
        RectTransform.Of(picture).Place(new Vector2(0.5f, 0.5f), new Vector2(pictureSize), Vector2.Zero, new Vector2(0.5f, 0.5f));
        picture.AddComponent<Image>();
        var placer = picture.AddComponent<MarkersPlacer>();
        var map = root.AddComponent<T>();
        map.markersPlacer = placer;
        map.tagToIcons =
        [
            new() { tag = GameTags.Player, icon = ArrowIcon, amountToPool = 2 },
            new() { tag = GameTags.Zombie, icon = CountingIcon, amountToPool = 4 },
        ];
        return map;
    }

    /// <summary>
    /// Counts Adjust calls in Placed, which lets a test see how often the map repositioned this
    /// icon without looking at coordinates.
    /// </summary>
    protected sealed class CountingMarker : Component, ICustomMarker
    {
        public int Placed { get; private set; }

        public RectTransform IconRect => RectTransform.Of(GameObject);

        public void SetUp(Transform obj)
        {
        }

        public void Adjust(Transform target) => Placed++;
    }
}
