/*
 * Lays out the skin chooser and connects it to a SelectSkin component, which holds the behaviour.
 * Swatches and locks call its methods; its SkinShown event comes back with a skin index and moves
 * the ring, rewrites the wearing line and repaints the character screen's figure. That index also
 * picks the name, the colour, the click action and the position of a swatch, so their orders have
 * to change together.
 */
using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// The skin screen over the character screen: six colour swatches with their names, five of them under a video
/// lock, a ring and a "WEARING" line for the stored skin, and DONE. The character screen's figure follows the choice.
/// </summary>
public static class MenuSceneSkins
{
    private const float Swatch = 130f;
    /// <summary>
    /// Distance between swatch centres: 130-wide swatches leave gaps of 26, and six of them span 5
    /// × 156 + 130 = 910 of the card's 1100 units.
    /// </summary>
    private const float Spacing = 156f;
    private static readonly Color PanelColour = Color.FromHex("#1d2344").WithAlpha(0.98f);

    /// <summary>Builds the skin screen under <paramref name="screen"/> with its <see cref="SelectSkin"/> on <paramref name="host"/>; <paramref name="figure"/> shows the stored skin.</summary>
    public static SelectSkin Build(RectTransform screen, GameObject host, Image figure)
    {
        // Put on the host and not on the backdrop, so the component's object can stay active while
        // the skin screen is hidden.
        var skins = host.AddComponent<SelectSkin>();
        var backdrop = Backdrop("SkinPanel", screen, null, Color.Black.WithAlpha(0.6f));
        var panel = Panel("Skin Card", backdrop.RectTransform, Centre, Vector2.Zero, new Vector2(1100f, 600f), PanelColour, 40);
        var inside = panel.RectTransform;
        var top = new Vector2(0.5f, 1f);
        Label("Skin Title", inside, "CHOOSE A LOOK", 60f, top, new Vector2(0f, -80f), new Vector2(900f, 80f), TextAnchor.MiddleCenter, Accent);

        // Being 24 larger than a swatch, it shows 12 units on each side. It is created before the
        // swatches so that they lie over it.
        var ring = Panel("Skin Ring", inside, top, new Vector2(0f, -250f), new Vector2(Swatch + 24f, Swatch + 24f), Ink, 36);
        ring.RaycastTarget = false;
        var wearing = Label("Skin Wearing", inside, "", 40f, top, new Vector2(0f, -420f), new Vector2(900f, 56f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.85f));

        Action[] choose = [skins.OringeSkin, skins.BlueSkin, skins.GreenSkin, skins.PurpleSkin, skins.RedSkin, skins.YellowSkin];
        // Skin 0 has no lock, so this array and locks are shifted by one: skin 3 uses entry 2 in
        // both.
        Action<int>[] unlock = [skins.OnClickLock1, skins.OnClickLock2, skins.OnClickLock3, skins.OnClickLock4, skins.OnClickLock5];
        var locks = new GameObject[5];
        // The arrays above hold six and five entries, so a larger SkinCount would run past their
        // ends. The 2.5 below centres six swatches, from -390 for skin 0 to 390 for skin 5.
        for (var skin = 0; skin < SelectSkin.SkinCount; skin++)
        {
            var x = (skin - 2.5f) * Spacing;
            var name = TukoLook.SkinNames[skin];
            Button($"Skin {name}", inside, "", top, new Vector2(x, -250f), new Vector2(Swatch, Swatch), TukoLook.SkinColours[skin], choose[skin]);
            Label($"Skin {name} Name", inside, name.ToUpperInvariant(), 30f, top, new Vector2(x, -345f), new Vector2(Spacing, 44f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.75f));
            if (skin > 0)
            {
                // A for variable is shared by all passes and has reached SkinCount by the time of
                // a click, so each lock needs its own copy. The third lock then calls
                // unlock[2](3).
                var number = skin;
                // Made after the swatch at the same position, so it lies on top and takes the
                // click while it is active.
                locks[skin - 1] = Lock($"l{skin}", inside, new Vector2(x, -250f), () => unlock[number - 1](number));
            }
        }

        var unlocked = Panel("Skinlock", inside, top, new Vector2(0f, -150f), new Vector2(560f, 70f), Accent, 30);
        Label("Skinlock Caption", unlocked.RectTransform, "UNLOCKED!", 44f, Centre, Vector2.Zero, new Vector2(540f, 64f), TextAnchor.MiddleCenter, Night);
        unlocked.GameObject.SetActive(false);
        Button("Skin Done", inside, "DONE", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(360f, 96f), Accent, skins.Determine, null, 46f, Night);

        skins.SkinPanel = backdrop.GameObject;
        skins.Skinlock = unlocked.GameObject;
        (skins.l1, skins.l2, skins.l3, skins.l4, skins.l5) = (locks[0], locks[1], locks[2], locks[3], locks[4]);
        // Uses the swatches' own x formula, so the ring lands behind the chosen one. The wearing
        // line stays empty until the event is first raised.
        skins.SkinShown += skin =>
        {
            ring.RectTransform.AnchoredPosition = new Vector2((skin - 2.5f) * Spacing, -250f);
            wearing.Value = "WEARING: " + TukoLook.SkinNames[skin].ToUpperInvariant();
            figure.Sprite = new Sprite(FigurePicture.Get(TukoLook.SkinColours[skin]));
        };
        backdrop.GameObject.SetActive(false);
        return skins;
    }

    /// <summary>A dark cover over a locked swatch: the video badge and "WATCH" under it; clicking asks for the video.</summary>
    private static GameObject Lock(string name, RectTransform parent, Vector2 position, Action onClick)
    {
        var button = Button(name, parent, "", new Vector2(0.5f, 1f), position, new Vector2(Swatch, Swatch), Night.WithAlpha(0.8f), onClick);
        var rect = button.GameObject.GetComponent<RectTransform>()!;
        var badge = Element<Image>(name + " Badge", rect, Centre, new Vector2(0f, 14f), new Vector2(64f, 64f));
        badge.Sprite = new Sprite(IconPicture.Get(IconKind.Video));
        // Lets a click on the badge reach the lock button beneath it.
        badge.RaycastTarget = false;
        Label(name + " Caption", rect, "WATCH", 26f, Centre, new Vector2(0f, -40f), new Vector2(Swatch, 34f), TextAnchor.MiddleCenter, Ink);
        // Badge and caption are children of the button, so switching off this one object removes
        // the whole cover.
        return button.GameObject;
    }
}
