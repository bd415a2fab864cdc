/*
 * Fills the phone's app pages with content and connects their buttons to ITuko, which does the
 * ordering, buying and cheat handling. Each build method gets an inactive page with title bar and
 * back button from HudPhone.Page, adds its labels and controls, and returns the page's object for
 * HudPhone to store. The car page is a grid generated from a table, the coin page repeats one card
 * layout through Offer, and the cheat page sets up an input field that it also hands to UIManager.
 * Nothing here checks a price or a code; the handlers are only attached.
 */
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The phone's three app pages: the car app's eleven video orders, the coin shop and the cheat entry.</summary>
public static class HudPhoneApps
{
    /// <summary>What the cheat field shows while it is empty.</summary>
    public const string CheatPlaceholder = "type a code…";

    /// <summary>
    /// Shared by the order tiles and the coin shop's cards.
    /// </summary>
    private static readonly Color TileColor = new(0.17f, 0.19f, 0.26f);
    private static readonly Color Muted = new(1f, 1f, 1f, 0.6f);

    public static GameObject BuildCarApp(ITuko tuko, RectTransform screen, HudIcons icons, PhoneIcons phoneIcons)
    {
        // The back button calls the same method as the home screen's tile, with false in place of
        // true, so opening and closing go through one place in ITuko.
        var page = HudPhone.Page("CarApp", screen, "TUKO MOTORS", HudPhone.CarAppColor, icons, () => tuko.Click_OpenCarApp(false));
        Label("Hint", page, TopCentre, new Vector2(0f, -94f), new Vector2(360f, 32f), "Watch a video, get a ride", 24f, TextAnchor.MiddleCenter, Muted);
        (string Name, bool TwoWheels, Action Order)[] orders =
        [
            ("Drift Car", false, tuko.Click_OrderDrifty),
            ("Sports Car", false, tuko.Click_OrderLambo),
            ("Ramp Car", false, tuko.Click_OrderRampy),
            ("Hypercar", false, tuko.Click_OrderBuggati),
            ("Kart", false, tuko.Click_OrderKart),
            ("Quad", false, tuko.Click_OrderQuad),
            ("Skateboard", true, tuko.Click_OrderSkateBoard),
            ("Muscle Car", false, tuko.Click_OrderMuscleCar),
            ("Gull-wing", false, tuko.Click_OrderDelorean),
            ("Dirt Bike", true, tuko.Click_OrderSanchez),
            ("Bicycle", true, tuko.Click_OrderCycle),
        ];
        // The index decides both the place in the grid and the tint, so inserting or reordering
        // entries in the table moves and recolours the ones after it.
        for (var i = 0; i < orders.Length; i++)
        {
            var (name, twoWheels, order) = orders[i];
            // Three columns 120 units apart, filled row by row: the remainder gives the column and
            // the integer division the row. Entry 7 is column 1, row 2, at (0, -116). Eleven
            // entries fill three rows and two places of a fourth; a twelfth still fits at (120,
            // -232), but a thirteenth would be centred at y = -348, below the page's edge at -320.
            var position = new Vector2(-120f + (i % 3 * 120f), 116f - (i / 3 * 116f));
            var tile = RoundedBox("Order " + name, page, Centre, position, new Vector2(110f, 108f), icons, TileColor, raycast: true);
            // The TwoWheels flag affects nothing but this choice of picture, which is why the
            // skateboard carries it along with the two bikes.
            Image("Picture", tile.RectTransform, Centre, new Vector2(0f, 12f), new Vector2(64f, 64f), twoWheels ? phoneIcons.Bike : icons.Car, VehicleTint(i));
            Label("Name", tile.RectTransform, BottomCentre, new Vector2(0f, 6f), new Vector2(108f, 26f), name, 19f, TextAnchor.MiddleCenter, Color.White);
            Image("Video", tile.RectTransform, TopRight, new Vector2(-18f, -16f), new Vector2(26f, 26f), icons.Video, Accent);
            // The whole tile is the button, which is why its box is created with raycast on.
            tile.GameObject.AddComponent<Button>().OnClick.AddListener(order);
        }

        return page.GameObject;
    }

    /// <summary>A colour of its own for each orderable vehicle's picture.</summary>
    private static Color VehicleTint(int i) => Tints[i % Tints.Length];

    /// <summary>
    /// Eleven colours match the eleven orders, so no tint repeats. VehicleTint wraps around with a
    /// remainder: a twelfth order, index 11, would take the first colour again.
    /// </summary>
    private static readonly Color[] Tints =
    [
        new(1f, 0.45f, 0.35f), new(1f, 0.8f, 0.2f), new(0.5f, 0.9f, 0.4f), new(0.35f, 0.8f, 1f), new(1f, 0.55f, 0.9f), new(0.75f, 0.6f, 1f),
        new(0.4f, 1f, 0.8f), new(1f, 0.65f, 0.3f), new(0.8f, 0.85f, 0.95f), new(0.95f, 0.4f, 0.5f), new(0.6f, 0.95f, 1f),
    ];

    public static GameObject BuildCoinApp(ITuko tuko, RectTransform screen, HudIcons icons, PhoneIcons phoneIcons)
    {
        var page = HudPhone.Page("CoinApp", screen, "COIN SHOP", HudPhone.CoinAppColor, icons, () => tuko.Click_OpenCoinApp(false));
        // The amounts in the captions are read from ITuko's own members, so a changed price or
        // reward needs no edit here. Cards are 150 units apart and 132 high, which leaves 18 units
        // between them.
        Offer(page, "Chair", new Vector2(0f, 140f), phoneIcons.Chair, "Rocket Chair", $"{ITuko.ChairPrice} coins", "BUY", icons, tuko.GetChair_Coins);
        Offer(page, "Formula", new Vector2(0f, -10f), phoneIcons.Formula, "Formula Racer", $"{ITuko.FormulaPrice} coins", "BUY", icons, tuko.GetFormulaCar_Coins);
        Offer(page, "FreeCoins", new Vector2(0f, -160f), icons.Video, "Free coins", $"+{ITuko.FreeCoins} for a video", "WATCH", icons, tuko.Click_GetFreeCoins);
        // By this wording a balance equal to the price is not enough. The cards make no such
        // comparison themselves, so keep the sentence in line with the rule the purchase methods
        // apply.
        Label("Hint", page, BottomCentre, new Vector2(0f, 30f), new Vector2(360f, 34f), "You need more coins than the price", 22f, TextAnchor.MiddleCenter, Muted);
        return page.GameObject;
    }

    private static void Offer(RectTransform page, string name, Vector2 position, Sprite picture, string title, string price, string action, HudIcons icons, Action buy)
    {
        // Unlike an order tile, the card is not pressable as a whole; the Button component goes on
        // the small box at its right.
        var card = RoundedBox(name, page, Centre, position, new Vector2(364f, 132f), icons, TileColor);
        Image("Picture", card.RectTransform, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(86f, 86f), picture, HudPhone.CoinAppColor);
        Label("Title", card.RectTransform, new Vector2(0f, 0.5f), new Vector2(118f, 22f), new Vector2(140f, 40f), title, 22f, TextAnchor.MiddleLeft, Color.White);
        Label("Price", card.RectTransform, new Vector2(0f, 0.5f), new Vector2(118f, -20f), new Vector2(140f, 34f), price, 20f, TextAnchor.MiddleLeft, Accent);
        var button = RoundedBox("Buy", card.RectTransform, RightCentre, new Vector2(-56f, 0f), new Vector2(92f, 60f), icons, HudPhone.CheatAppColor, raycast: true);
        Label("Caption", button.RectTransform, Centre, Vector2.Zero, new Vector2(92f, 60f), action, 22f, TextAnchor.MiddleCenter, Color.White);
        button.GameObject.AddComponent<Button>().OnClick.AddListener(buy);
    }

    /// <summary>The cheats app: a terminal with the cheat field (Enter runs the code, Escape closes the app) and its button.</summary>
    public static GameObject BuildCheatApp(UIManager ui, ITuko tuko, RectTransform screen, HudIcons icons, PhoneIcons phoneIcons)
    {
        var page = HudPhone.Page("CheatApp", screen, "CHEATS", HudPhone.CheatAppColor, icons, () => tuko.Click_OpenCheatsApp(false));
        Image("Terminal", page, Centre, new Vector2(0f, 110f), new Vector2(110f, 110f), phoneIcons.Cheat, HudPhone.CheatAppColor);
        Label("Hint", page, Centre, new Vector2(0f, 20f), new Vector2(360f, 40f), "Know a secret code?", 28f, TextAnchor.MiddleCenter, Color.White);

        // Text and placeholder are laid over each other in this box and both are handed to the
        // field. The field sits on the same object, so the box's raycast area is what the player
        // clicks to type.
        var box = RoundedBox("CheatInput", page, Centre, new Vector2(0f, -60f), new Vector2(350f, 76f), icons, new Color(0.02f, 0.04f, 0.03f), raycast: true);
        var text = Label("Text", box.RectTransform, Centre, Vector2.Zero, new Vector2(320f, 70f), "", 34f, TextAnchor.MiddleLeft, new Color(0.45f, 1f, 0.55f));
        var placeholder = Label("Placeholder", box.RectTransform, Centre, Vector2.Zero, new Vector2(320f, 70f), CheatPlaceholder, 30f, TextAnchor.MiddleLeft, new Color(0.45f, 1f, 0.55f, 0.4f));
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 24;
        // Focus stays after Enter, so another code can be typed without clicking the field again.
        field.StaysFocusedOnSubmit = true;
        // The submitted text is dropped because ProcessEnteredCheat takes no argument. Enter and
        // the on-screen button therefore run the same method, and the field itself is made
        // available through ui.cheatInput.
        field.OnSubmit.AddListener(_ => tuko.ProcessEnteredCheat());
        // Cancelling does the same as the page's back button.
        field.OnCancel.AddListener(_ => tuko.Click_OpenCheatsApp(false));
        ui.cheatInput = field;

        var enter = RoundedBox("Enter", page, Centre, new Vector2(0f, -160f), new Vector2(220f, 72f), icons, HudPhone.CheatAppColor, raycast: true);
        Label("Caption", enter.RectTransform, Centre, Vector2.Zero, new Vector2(220f, 72f), "ENTER", 30f, TextAnchor.MiddleCenter, Color.White);
        enter.GameObject.AddComponent<Button>().OnClick.AddListener(tuko.ProcessEnteredCheat);
        Label("Keys", page, BottomCentre, new Vector2(0f, 30f), new Vector2(360f, 34f), "Enter runs the code  ·  Esc closes", 22f, TextAnchor.MiddleCenter, Muted);
        return page.GameObject;
    }
}
