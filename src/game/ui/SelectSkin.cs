using System.Globalization;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.UI;

/// <summary>
/// The skin screen: six colours for the player (0 orange … 5 yellow), the last five under locks that a rewarded video
/// opens. The choice is the stored "Skin". A paid unlock is also kept under "SkinUnlocked" followed by the skin's
/// number, so choosing another colour later does not lock it again.
/// </summary>
public sealed class SelectSkin : Behaviour
{
    public const int SkinCount = 6;
    public const string UnlockedKeyPrefix = "SkinUnlocked";

    public GameObject? SkinPanel;
    public GameObject? Skinlock;
    public GameObject? l1;
    public GameObject? l2;
    public GameObject? l3;
    public GameObject? l4;
    public GameObject? l5;
    public string pendingSkinKey = "";

    /// <summary>Told the stored skin after every change (the screen's figure and name follow it).</summary>
    public event Action<int>? SkinShown;

    private int shownSkin = -1;

    /// <summary>The stored key that remembers a paid unlock of <paramref name="skin"/>.</summary>
    public static string UnlockedKey(int skin) => UnlockedKeyPrefix + skin.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored skin, or 0 when what is stored is not a skin number.</summary>
    public static int StoredSkin()
    {
        var skin = StoredSettings.GetInt(MyPlayerPrefs.Skin, 0);
        return skin is >= 0 and < SkinCount ? skin : 0;
    }

    /// <summary>Whether <paramref name="skin"/> may be chosen without a video.</summary>
    public static bool IsUnlocked(int skin) => skin == 0 || StoredSkin() == skin || StoredSettings.GetInt(UnlockedKey(skin), 0) == 1;

    public void Show()
    {
        Log.Info("打开更换皮肤");
        AndroidTool.single.Ad2Func();
        SkinPanel?.SetActive(true);
    }

    public void Determine() => SkinPanel?.SetActive(false);

    public void OringeSkin()
    {
        Choose(0);
        Skinlock?.SetActive(false);
    }

    public void BlueSkin() => Choose(1);

    public void GreenSkin() => Choose(2);

    public void PurpleSkin() => Choose(3);

    public void RedSkin() => Choose(4);

    public void YellowSkin() => Choose(5);

    public void OnClickLock1(int number) => AskForVideo(number, OnClickLock1CallBack);

    public void OnClickLock2(int number) => AskForVideo(number, OnClickLock2CallBack);

    public void OnClickLock3(int number) => AskForVideo(number, OnClickLock3CallBack);

    public void OnClickLock4(int number) => AskForVideo(number, OnClickLock4CallBack);

    public void OnClickLock5(int number) => AskForVideo(number, OnClickLock5CallBack);

    public void OnClickLock1CallBack() => Unlocked(1);

    public void OnClickLock2CallBack() => Unlocked(2);

    public void OnClickLock3CallBack() => Unlocked(3);

    public void OnClickLock4CallBack() => Unlocked(4);

    public void OnClickLock5CallBack() => Unlocked(5);

    public void lookSkin(string number)
    {
        pendingSkinKey = number;
        Log.Info("解锁皮肤" + number);
    }

    /// <summary>Reachable by name only; stores 1 under the last lock's number.</summary>
    public void SkinCallBack()
    {
        if (pendingSkinKey.Length > 0)
        {
            StoredSettings.SetInt(pendingSkinKey, 1);
        }
    }

    protected override void Update()
    {
        var stored = StoredSettings.GetInt(MyPlayerPrefs.Skin, 0);
        var locks = Locks();
        for (var skin = 1; skin < SkinCount; skin++)
        {
            if (stored == skin || StoredSettings.GetInt(UnlockedKey(skin), 0) == 1)
            {
                locks[skin - 1]?.SetActive(false);
                if (stored == skin)
                {
                    Skinlock?.SetActive(false);
                }
            }
        }

        var shown = StoredSkin();
        if (shown != shownSkin)
        {
            shownSkin = shown;
            SkinShown?.Invoke(shown);
        }
    }

    private GameObject?[] Locks() => [l1, l2, l3, l4, l5];

    private static void Choose(int skin) => StoredSettings.SetInt(MyPlayerPrefs.Skin, skin);

    private void AskForVideo(int number, AdCallBack callback)
    {
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, callback);
        lookSkin(number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A watched video: the skin is chosen and its unlock kept. A reply that arrives after the screen is gone still
    /// grants what was paid for, but touches none of the gone screen's objects.
    /// </summary>
    private void Unlocked(int skin)
    {
        Choose(skin);
        StoredSettings.SetInt(UnlockedKey(skin), 1);
        if (Scene.Exists(this) && Scene.Exists(Skinlock))
        {
            Skinlock!.SetActive(true);
        }
    }
}
