using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.player;

/// <summary>
/// A hit zone on one body part of an enemy: the player's hits on it are scaled by the part's multiplier
/// (the head counts more than a limb), every other hit is passed on as it is, to the enemy's damage receiver.
/// </summary>
public class LocationDamage : Behaviour, IHitZone
{
    public const string MissingAiMessage =
        "<color=red>LocationDamage:</color> NPC body part hit without reference to its main AI script component, please set reference in inspector.";

    public EnemyAI? AIComponent;
    public float damageMultiplier = 1f;
    public float damageForce = 2.75f;
    public AudioClip? headShot;
    public float sloMoKillChance;
    public float sloMoTime = 0.9f;
    private SceneObject? myTransform;
    private Rigidbody? thisRigidBody;

    protected override void OnEnable()
    {
        myTransform = Owner;
        thisRigidBody = Owner.GetComponent<Rigidbody>();
    }

    /// <summary>The head is the zone that multiplies a hit; the torso takes it as it is and the limbs take less.</summary>
    public bool IsHead => damageMultiplier > 1f;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, SceneObject? attacker, bool isPlayer, bool isExplosion)
    {
        if (AIComponent?.Receiver is not { } receiver)
        {
            Log.Log(MissingAiMessage);
            return;
        }
        if (isPlayer)
            receiver.ApplyDamage(damage * damageMultiplier, attackDir, attackerPos, attacker, true, isExplosion, thisRigidBody, damageForce);
        else
            receiver.ApplyDamage(damage, attackDir, attackerPos, attacker, false, isExplosion, thisRigidBody, damageForce);
    }
}
