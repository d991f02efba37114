/*
 * Reads the stored colour and size choices once, as the component wakes, and applies them to the
 * target image; a later change of setting is not followed here.
 */
using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Ui;

/// <summary>The crosshair in the colour and size the player chose; the sand of the HUD and its drawn size by default.</summary>
internal sealed class CrosshairStyle : Behaviour
{
    public static readonly string[] ColorNames = ["Sand", "White", "Green", "Yellow", "Cyan", "Magenta"];
    public static readonly string[] SizeNames = ["Small", "Medium", "Large"];

    /// <summary>
    /// In the order of ColorNames, since the stored number indexes both; SizeNames and Scales pair
    /// up likewise.
    /// </summary>
    private static readonly UiColor[] Colors =
    [
        HudStyle.Sand, UiColor.White, new(0.3f, 1f, 0.35f), new(1f, 0.95f, 0.2f), new(0.2f, 0.95f, 1f), new(1f, 0.3f, 0.95f),
    ];

    private static readonly float[] Scales = [0.7f, 1f, 1.5f];

    public Image? Target;
    public Vector2 DrawnSize = new(44f, 44f);

    protected override void OnWake()
    {
        if (Target is null) return;
        var store = Runtime.Store;
        // A stored number out of range takes the nearest end: 9 gives the last colour, -1 the
        // first.
        Target.Color = Colors[Math.Clamp(DesktopSettings.GetInt(store, DesktopSettings.CrosshairColor), 0, Colors.Length - 1)];
        Target.Rect.Size = DrawnSize * Scales[Math.Clamp(DesktopSettings.GetInt(store, DesktopSettings.CrosshairSize), 0, Scales.Length - 1)];
    }
}
