/*
 * Holds the shared palette and sizes that UiFactory and the panels draw from, so a change here
 * restyles every screen that uses them.
 */
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Ui;

/// <summary>The colours and type sizes of the game's screens: dark olive glass, sand text, amber accents.</summary>
public static class HudStyle
{
    public static readonly UiColor Backdrop = new(0.02f, 0.03f, 0.02f, 0.72f);
    public static readonly UiColor Card = new(0.09f, 0.11f, 0.08f, 0.92f);
    public static readonly UiColor CardEdge = new(0.78f, 0.62f, 0.28f, 0.9f);
    public static readonly UiColor Glass = new(0.05f, 0.07f, 0.05f, 0.55f);
    /// <summary>
    /// Also UiFactory's fallback label colour and its caption colour on buttons given their own
    /// face.
    /// </summary>
    public static readonly UiColor Sand = new(0.93f, 0.89f, 0.78f);
    public static readonly UiColor Amber = new(0.98f, 0.72f, 0.2f);
    public static readonly UiColor Danger = new(0.9f, 0.25f, 0.18f);
    public static readonly UiColor Success = new(0.45f, 0.8f, 0.35f);
    public static readonly UiColor ButtonFace = new(0.72f, 0.55f, 0.2f);
    public static readonly UiColor ButtonText = new(0.08f, 0.07f, 0.04f);
    public static readonly UiColor BarBack = new(0.15f, 0.17f, 0.13f, 0.9f);

    /// <summary>
    /// These sizes must stay const: UiFactory uses Body, Heading and Radius as default parameter
    /// values, which have to be compile-time constants.
    /// </summary>
    public const float Title = 40f;
    public const float Heading = 26f;
    public const float Body = 24f;
    public const float Small = 18f;
    public const float Radius = 14f;
}
