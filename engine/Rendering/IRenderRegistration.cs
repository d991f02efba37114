namespace Ridgeback.Engine.Rendering;

/// <summary>Where a registered component sits in its <see cref="RenderRegistry{T}"/>, so removal is one swap.</summary>
internal interface IRenderRegistration
{
    int RenderIndex { get; set; }
}
