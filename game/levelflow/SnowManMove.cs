/*
 * Each frame compares the height with the two limits, sets the direction flags once a limit has
 * been passed, and moves by MoveSpeed units per second, so a turn starts slightly beyond the
 * limit.
 */
using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.levelflow;

/// <summary>A prop that bobs between two world heights for good, starting downwards.</summary>
public class SnowManMove : Behaviour
{
    public float Uperlimit;
    public float Lowerlimit;
    public float MoveSpeed;
    public bool moveUpward;
    public bool movedownward = true;

    protected override void OnStart() => movedownward = true;

    protected override void OnFrame()
    {
        var y = Transform.Position.Y;
        if (y < Lowerlimit)
        {
            Log.Log("1");
            moveUpward = true;
            Move(1f);
        }
        else if (y > Uperlimit)
        {
            Log.Log("2");
            moveUpward = false;
            movedownward = true;
            Move(-1f);
        }
        else if (y < Uperlimit && moveUpward)
        {
            Log.Log("3");
            Move(1f);
        }
        else if (y > Lowerlimit && movedownward)
        {
            Log.Log("4");
            Move(-1f);
        }
    }

    private void Move(float direction) =>
        Transform.Position += new Vector3(0f, direction * MoveSpeed * Clock.DeltaTime, 0f);
}
