namespace Ridgeback.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, then the sky is drawn behind everything.</summary>
    Skybox,
    /// <summary>Colour (to the background colour) and depth.</summary>
    SolidColor,
    /// <summary>Depth only: what earlier cameras drew stays, and nothing of theirs hides this camera's view (the weapon camera).</summary>
    DepthOnly,
    Nothing,
}
