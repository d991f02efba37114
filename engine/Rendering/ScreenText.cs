using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>A line of text drawn over the view, centred on a point of the screen (titles, splash).</summary>
public sealed class ScreenText : Behaviour, IRenderRegistration
{
    public string Text { get; set; } = "";

    /// <summary>Where the text's centre sits: 0,0 the top left corner, 1,1 the bottom right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Height of the letters in pixels of a 720-pixel-high screen; scaled with the window.</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Extra space between letters, in the same pixels as <see cref="FontSize"/>.</summary>
    public float Spacing { get; set; } = 2f;

    int IRenderRegistration.RenderIndex { get; set; } = -1;

    protected override void OnEnable() => Scene.GetSystem<RenderSystem>().Texts.Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<RenderSystem>()?.Texts.Remove(this);
}
