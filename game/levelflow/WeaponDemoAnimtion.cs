using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.levelflow;

/// <summary>A button's action: plays a weapon's demonstration clip on the weapon's own animation player.</summary>
public class WeaponDemoAnimtion : Behaviour
{
    public string DemoAnimation = "";

    public void PlayDemoAnimation() => Owner.GetComponent<AnimationPlayer>()?.Play(DemoAnimation);
}
