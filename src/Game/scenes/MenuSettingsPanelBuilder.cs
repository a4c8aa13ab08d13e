/*
 * Lays out the settings panel and gives every control to the SettingsValueChanger on the same
 * root, which works with the SettingsPanelController that Build returns. Each line of the two
 * columns starts as a RowObject; Row adds a fixed label, while StateRow adds one whose text is
 * written later. The control is then placed into that row. Sizes are fixed numbers that depend on
 * each other, so a change to a row or a column has to be checked against the window's size.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's settings panel: two columns of labelled controls, a back button and the saving cover.</summary>
internal static class MenuSettingsPanelBuilder
{
    /// <summary>
    /// The distance from one row's top to the next; the row itself is 8 units lower, which makes
    /// the gap.
    /// </summary>
    private const float RowHeight = 58f;
    /// <summary>
    /// Taken off the slider's end and given to the number beside it.
    /// </summary>
    private const float ValueWidth = 60f;

    public static SettingsPanelController Build(Transform parent)
    {
        var (root, window) = MenuWidgets.Window("SettingsPanel", parent, "Settings_Title", new Vector2(1040f, 560f));
        var panel = root.AddComponent<SettingsPanelController>();
        var changer = root.AddComponent<SettingsValueChanger>();
        changer.settingsPanelController = panel;

        // Each column is 460 wide, so they span 40 to 500 and 540 to 1000. In a window of 1040
        // that leaves 40 at both edges and between them.
        var left = Column("Controls", window, 40f);
        var right = Column("Options", window, 540f);
        // The last argument only scales the number that is shown; at 1 the slider's value appears
        // as it is.
        changer.camSensitivity = ValueSlider("CamSensitivity", Row(left, 0, "Settings_CamSensitivity"), 0.05f, 1f, 1f);
        changer.camReducedSensitivity = ValueSlider("CamReducedSensitivity", Row(left, 1, "Settings_CamReduced"), 0.1f, 1f, 1f);
        changer.camInvertY = MenuWidgets.Toggle("CamInvertY", Row(left, 2, "Settings_InvertY"));
        changer.autoRun = MenuWidgets.Toggle("AutoRun", Row(left, 3, "Settings_AutoRun"));
        // StateRow hands its label straight to the changer's field, so the toggle and the text
        // that describes it end up in the same component.
        changer.muteSounds = MenuWidgets.Toggle("Sounds", StateRow(left, 4, out changer.SoundsEnabledText));
        changer.muteMusic = MenuWidgets.Toggle("Music", StateRow(left, 5, out changer.MusicEnabledText));

        changer.quality = MenuWidgets.Dropdown("Quality", Row(right, 0, "Settings_Quality"));
        // The slider itself runs up to 1 and only the text is multiplied: a value of 0.75 reads as
        // 75.
        changer.resolution = ValueSlider("Resolution", Row(right, 1, "Settings_Resolution"), ApplicationsSetup.MinResolutionPercentage, 1f, 100f);
        changer.ecomode = MenuWidgets.Toggle("EcoMode", Row(right, 2, "Settings_EcoMode"));
        changer.languages = MenuWidgets.Dropdown("Languages", Row(right, 3, "Settings_Language"));
        changer.regionsDropdown = MenuWidgets.Dropdown("Regions", Row(right, 4, "Settings_Region"));
        changer.touchControls = MenuWidgets.Toggle("TouchControls", Row(right, 5, "Settings_TouchControls"));

        // Its centre lies 52 above the bottom edge, so in a height of 560 it starts at 478. The
        // columns end at 96 + 6 * 58 = 444, and a seventh row would reach 502 and run under the
        // button.
        var back = UiBuilder.Button("BackButton", window, new Vector2(0.5f, 1f), new Vector2(260f, 60f), new Vector2(0f, -52f), "Menu_Back", UiBuilder.Blood);
        back.OnClick += panel.BackButton;
        var version = UiBuilder.Element("Version", window, Vector2.One, new Vector2(240f, 30f), new Vector2(-150f, -30f));
        version.AddComponent<VersionInfoText>().versionText = UiBuilder.Label("Text", version.Transform, 18f, TextAnchor.MiddleRight, MenuWidgets.Muted);

        // Made after the window and under the root rather than inside the window, so it covers the
        // whole panel.
        var cover = UiBuilder.Fullscreen("LoadingPanel", root.Transform, MenuWidgets.Dim);
        UiBuilder.LocalizedLabel("Text", cover.Transform, "Settings_Saving", 30f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        panel.LoadingPanel = cover.GameObject;
        // Hidden only after everything is wired, so the caller has to show it.
        root.SetActive(false);
        return panel;
    }

    /// <summary>A slider with its value written at the row's end; the resolution reads in percent.</summary>
    private static Slider ValueSlider(string name, Transform row, float min, float max, float multiplier)
    {
        var slider = MenuWidgets.Slider(name, row, min, max);
        var track = RectTransform.Of(slider.GameObject);
        // The negative width counts from the anchors, making the track 60 narrower than the span
        // it had. Moving it left by half of that keeps its left edge in place and frees the 60
        // units on the right.
        track.SizeDelta = new Vector2(-ValueWidth, track.SizeDelta.Y);
        track.AnchoredPosition = new Vector2(-ValueWidth / 2f, 0f);
        var value = UiBuilder.Label("Value", row, 20f, TextAnchor.MiddleRight, UiBuilder.Pale);
        // An inset of 460 - 60 + 6 = 406 from the left leaves 54 units for the number, 6 clear of
        // the track. The 460 is the column's width and has to follow it.
        RectTransform.Of(value.GameObject).Stretch(460f - ValueWidth + 6f, 0f, 0f, 0f);
        value.wrap = false;
        var text = slider.GameObject.AddComponent<SliderWithChangeableText>();
        text.text = value;
        text.valueMultiplier = multiplier;
        return slider;
    }

    private static Transform Column(string name, Transform window, float x)
    {
        var column = new GameObject(name, window);
        // Tall enough for six rows, 348 units, and set 96 below the window's top to leave room for
        // the title.
        RectTransform.Of(column).Place(Vector2.Zero, new Vector2(460f, 6 * RowHeight), new Vector2(x, 96f), Vector2.Zero);
        return column.Transform;
    }

    private static Transform Row(Transform column, int index, string labelKey)
    {
        var row = RowObject(column, index);
        var label = UiBuilder.LocalizedLabel("Label", row, labelKey, 22f, TextAnchor.MiddleLeft, UiBuilder.Pale);
        // The right inset of 236 leaves 224 of the row's 460 units to the label and the rest to
        // the control.
        RectTransform.Of(label.GameObject).Stretch(0f, 0f, 236f, 0f);
        return row;
    }

    /// <summary>A switch row whose label the panel writes itself ("Sound: On").</summary>
    private static Transform StateRow(Transform column, int index, out RichText? label)
    {
        var row = RowObject(column, index);
        label = UiBuilder.Label("State", row, 22f, TextAnchor.MiddleLeft, UiBuilder.Pale);
        // A switch needs less room than a slider or a list, so the label gets 380 units here
        // instead of 224.
        RectTransform.Of(label.GameObject).Stretch(0f, 0f, 80f, 0f);
        return row;
    }

    private static Transform RowObject(Transform column, int index)
    {
        var row = new GameObject("Row" + index, column);
        // Rows are placed by index alone, counted from 0 at the top: row 5 starts at 290 and ends
        // at 340. Two rows with the same index in one column would lie on top of each other.
        RectTransform.Of(row).Place(Vector2.Zero, new Vector2(460f, RowHeight - 8f), new Vector2(0f, index * RowHeight), Vector2.Zero);
        return row.Transform;
    }
}
