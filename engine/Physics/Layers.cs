namespace Ridgeback.Engine.Physics;

/// <summary>Layer numbers 0–31 and the int bit masks built from them.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int All = -1;

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(int a, int b) => (1 << a) | (1 << b);
}
