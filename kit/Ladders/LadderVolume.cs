using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit;

/// <summary>
/// A climbable ladder: a trigger volume whose up axis runs along the ladder and whose forward axis points at
/// the wall it leans on. Its object's position lies on the line the climber should hang on. While a climber's
/// collider is inside, the climber is told every frame where that line is at its height (so the pull towards
/// the ladder is level and never drags it up or down), which way to face and which way "forward" climbs.
/// </summary>
public sealed class LadderVolume : Behaviour
{
    private readonly List<(Collider Collider, ILadderClimber Climber)> _inside = new(2); // reuse: one entry a climber

    protected override void OnContactEnter(Collider other)
    {
        if (other.Owner.GetComponent<ILadderClimber>() is not { } climber) return;
        foreach (var entry in _inside)
            if (entry.Climber == climber) return;
        _inside.Add((other, climber));
        Hold(other, climber);
    }

    protected override void OnContactExit(Collider other)
    {
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            if (_inside[i].Collider != other) continue;
            _inside[i].Climber.LeaveLadder();
            _inside.RemoveAt(i);
        }
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < _inside.Count; i++) Hold(_inside[i].Collider, _inside[i].Climber);
    }

    // A hidden ladder lets go of whoever was on it.
    protected override void OnDisable()
    {
        foreach (var entry in _inside) entry.Climber.LeaveLadder();
        _inside.Clear();
    }

    private void Hold(Collider collider, ILadderClimber climber)
    {
        var origin = Transform.Position;
        var up = Transform.Up;
        var along = Vector3.Dot(collider.Transform.Position - origin, up);
        climber.HoldLadder(origin + up * along, Transform.Forward, up);
    }
}
