namespace Ridgeback.Kit.Weapons;

/// <summary>A charge the remote detonator sets off; it explodes after its own delay.</summary>
public interface IRemoteCharge
{
    void Detonate();
}
