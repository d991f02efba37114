namespace Ridgeback.Game.weapons;

/// <summary>The input buttons the number keys hold: "Gun1" picks the first gun carried (gun 0), "Gun2" the next owned one, and so on.</summary>
public static class GunKeys
{
    public static readonly string[] Names = ["Gun1", "Gun2", "Gun3", "Gun4", "Gun5", "Gun6", "Gun7", "Gun8", "Gun9"];
}
