namespace Quor.DataStore.Public;

public static partial class GameStateAssistant
{
    public static void SetSkinUnlock(int skin, int swatch, bool unlocked)
    {
        GetSkinData(skin, swatch).unlocked = unlocked;
        User.NewChanges();
    }

    public static void SetSkinSeen(int skin, int swatch, bool seen)
    {
        GetSkinData(skin, swatch).seen = seen;
        User.NewChanges();
    }

    /// <summary>The record's own entry for a swatch, created on first use.</summary>
    public static SkinData GetSkinData(int skin, int swatch)
    {
        ValidateSkinList(skin, swatch);
        return User.UnlockedSkins[skin][swatch];
    }

    public static void ValidateSkinList(int skin, int swatch)
    {
        User.UnlockedSkins.GrowToHold(skin, _ => []);
        User.UnlockedSkins[skin].GrowToHold(swatch, _ => new SkinData());
    }

    /// <summary>Like <see cref="UpdateSelectedSkin"/>, but choosing the current suit again leaves the record unchanged.</summary>
    public static void SetSelectedSkin(SkinPair skin)
    {
        if (skin != User.SelectedSkin)
        {
            UpdateSelectedSkin(skin);
        }
    }

    public static void UpdateSelectedSkin(SkinPair newSkin)
    {
        User.SelectedSkin = newSkin;
        User.NewChanges();
    }
}
