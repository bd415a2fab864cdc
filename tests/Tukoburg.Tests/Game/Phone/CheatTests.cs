/*
 * Runs the phone's cheats by index, by entered text and by typed keys, and checks the message
 * together with the change in the world. Most cheats are toggles without a flag of their own: they
 * look at the present gravity, scale, speed or damage and decide from that whether to switch on or
 * go back to normal. Entered words are matched to an index and end in the same cheats. The typed
 * tests also check that keys meant for the field do not reach the game.
 */
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using PhysicsWorldGravity = Tukoburg.Platform.Physics.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Phone;

[Collection(EngineCollection.Name)]
public sealed class CheatTests : IDisposable
{
    private const string On = GameManager.CheatOnText;
    private const string Off = GameManager.CheatOffText;

    private readonly PhoneRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameManager Hub => rig.Hub;

    private Transform Body => rig.Player.Transform;

    /// <summary>Runs the cheat and returns the message it showed ("" for none).</summary>
    private string Cheat(int index)
    {
        // Cleared first, so that an empty result means this cheat said nothing, and not that an
        // older message was read.
        rig.Ui.actionText.Value = "";
        Hub.ActivateCheat(index);
        return rig.Message;
    }

    [Fact]
    public void LowGravity_TurnsOnOnlyFromExactlyNormalGravity()
    {
        Assert.Equal(On, Cheat(0));
        Assert.Equal(new Vector3(0f, -2f, 0f), PhysicsWorldGravity.Gravity);
        Assert.Equal(Off, Cheat(0));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), PhysicsWorldGravity.Gravity);

        // At -9.8 gravity is neither normal nor low. The cheat switches on from exactly -9.81, so
        // here it reports off and restores -9.81.
        PhysicsWorldGravity.Gravity = new Vector3(0f, -9.8f, 0f);
        Assert.Equal(Off, Cheat(0));
        Assert.Equal(-9.81f, PhysicsWorldGravity.Gravity.Y);
    }

    [Fact]
    public void PlayerSize_TinyThenGiantThenGiantAgain()
    {
        Assert.Equal(On, Cheat(1));
        Assert.Equal(new Vector3(0.5f), Body.LocalScale);
        // Giant is asked for while tiny is on. It replaces the 0.5 scale directly and reports on;
        // a second giant then returns to 1.
        Assert.Equal(On, Cheat(2));
        Assert.Equal(new Vector3(3f), Body.LocalScale);
        Assert.Equal(Off, Cheat(2));
        Assert.Equal(Vector3.One, Body.LocalScale);
    }

    [Fact]
    public void FastWalk_FromNine_Or_BackToNineFromAnyOtherSpeed_SelfieModeIncluded()
    {
        var walker = rig.Player.controller!;
        Assert.Equal(On, Cheat(3));
        Assert.Equal(27f, walker.GetWalkSpeed());
        Assert.Equal(Off, Cheat(3));
        Assert.Equal(9f, walker.GetWalkSpeed());

        // Selfie mode sets a speed of 5. As that is not 9, the cheat takes it for switched on,
        // reports off and returns to 9 instead of tripling.
        rig.Player.EnableSelfieMode(true);
        Assert.Equal(5f, walker.GetWalkSpeed());
        Assert.Equal(Off, Cheat(3));
        Assert.Equal(9f, walker.GetWalkSpeed());
    }

    [Fact]
    public void GunDamage_OnTheFirstWeapon()
    {
        var gun = Hub.shooter!.Guns[0];
        // A known starting damage makes the result predictable: on gives 200 with a force of 1000,
        // off gives 20 with a force of 100.
        gun.gunDamage = 20;
        Assert.Equal(On, Cheat(4));
        Assert.Equal((200, 1000), (gun.gunDamage, gun.damageForce));
        Assert.Equal(Off, Cheat(4));
        Assert.Equal((20, 100), (gun.gunDamage, gun.damageForce));
    }

    [Theory]
    [InlineData(5, 3f)]
    [InlineData(6, 0.4f)]
    public void PeopleSize_FollowsTheFirstLivingPedestrian(int cheat, float scale)
    {
        var people = rig.People(withPedestrian: true);
        // The first living pedestrian's scale decides between on and off, so the cheat has nothing
        // to go by without one.
        var person = people.alivePeople[0];
        Assert.Equal(On, Cheat(cheat));
        Assert.Equal(new Vector3(scale), person.LocalScale);
        Assert.Equal(Off, Cheat(cheat));
        Assert.Equal(Vector3.One, person.LocalScale);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void PeopleSize_WithNoPedestrianAlive_ChangesNothingAndSaysNothing(int cheat)
    {
        var people = rig.People(withPedestrian: true);
        // Two ways of having nobody are tried: a pedestrian destroyed after joining the list, and
        // then a crowd made without one.
        Scene.Destroy(people.alivePeople[0].GameObject);
        Assert.Equal("", Cheat(cheat));
        rig.People(withPedestrian: false);
        Assert.Equal("", Cheat(cheat));
    }

    [Fact]
    public void FreeCar_ReportsOnAndDeliversAnotherVehicleEachTime()
    {
        var car = GameObject.CreateTemplate("Free Car");
        // A named template in the free car's slot lets the deliveries be counted. This cheat has
        // no off state, so two calls give two cars.
        Hub.garageCars[GameManager.FreeCarTypeId] = car;
        Assert.Equal(On, Cheat(7));
        Assert.Equal(On, Cheat(7));
        Assert.Equal(2, PhoneRig.Named("Free Car").Count);
    }

    [Fact]
    public void FreeCar_WithAShorterList_DeliversNothingAndSaysNothing()
    {
        // One entry leaves type id 18 outside the list. The cheat then logs the missing id and
        // delivers nothing, instead of failing or picking another car.
        Hub.garageCars = [GameObject.CreateTemplate("Only Car")];
        Assert.Equal("", Cheat(7));
        Assert.Empty(PhoneRig.Named("Only Car"));
        Assert.True(rig.World.LogSink.Contains("No vehicle has type id 18"));
    }

    /// <summary>
    /// These are the nearest indexes on either side of the valid range, 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void AnIndexOutsideTheCheats_SaysWrongCheat_AndChangesNothing(int index)
    {
        Assert.Equal(GameManager.WrongCheatText, Cheat(index));
        Assert.Equal(-9.81f, PhysicsWorldGravity.Gravity.Y);
        Assert.Equal(Vector3.One, Body.LocalScale);
    }

    /// <summary>
    /// Letter case is ignored, but spaces are not trimmed and the beginning of a word is not
    /// enough. Empty text matches no cheat.
    /// </summary>
    [Theory]
    [InlineData("FeatherFall", GameManager.CheatOnText)]
    [InlineData("featherfall", GameManager.CheatOnText)]
    [InlineData(" featherfall", GameManager.WrongCheatText)]
    [InlineData("featherfall ", GameManager.WrongCheatText)]
    [InlineData("feather", GameManager.WrongCheatText)]
    [InlineData("", GameManager.WrongCheatText)]
    public void EnteredText_MatchesAWordLetterCaseAside_AndNothingElse(string entered, string message)
    {
        rig.Ui.cheatInput!.Text = entered;
        rig.Phone.ProcessEnteredCheat();
        Assert.Equal(message, rig.Message);
    }

    [Fact]
    public void TwoWordsEqualButForCase_TheFirstWins()
    {
        // Slot 3, the fast walk, now has the same word as slot 0, low gravity. The search stops at
        // the first match, so gravity changes and the walking speed stays 9.
        Hub.cheatCodes[3] = "FEATHERFALL";
        rig.Ui.cheatInput!.Text = "featherFALL";
        rig.Phone.ProcessEnteredCheat();
        Assert.Equal(-2f, PhysicsWorldGravity.Gravity.Y);
        Assert.Equal(9f, rig.Player.controller!.GetWalkSpeed());
    }

    /// <summary>The phone up (its controls take input once it shows), then the cheats app, whose field takes the keyboard.</summary>
    private void OpenCheatsApp()
    {
        rig.Ui.ShowMobile(true);
        // The phone needs some frames to come up before its controls accept input, so the app is
        // opened after them.
        rig.World.Frames(20);
        rig.Phone.Click_OpenCheatsApp(true);
        Assert.True(rig.Ui.cheatInput!.IsFocused);
    }

    [Fact]
    public void TypedInTheCheatsApp_EnterRunsIt_AndTheGameReadsNoneOfTheKeys()
    {
        OpenCheatsApp();
        var money = rig.Bank.MyMoney;
        // The edits leave just the code: Backspace removes the x, Home and two Deletes remove the
        // q and the m, and End puts the caret back before Enter. The separate Q and M presses test
        // that the game ignores keys while the field has focus, which the money, map and pause
        // asserts confirm.
        rig.Play("0 type qmfeatherfallx", "0 key press Q", "0 key press M", "2 key press Backspace", "4 key press Home", "6 key press Delete", "8 key press Delete", "10 key press End", "12 key press Enter");
        Assert.Equal("featherfall", rig.Ui.cheatInput!.Text);
        Assert.Equal(-2f, PhysicsWorldGravity.Gravity.Y);
        Assert.Equal(On, rig.Message);
        Assert.Equal(money, rig.Bank.MyMoney);
        Assert.False(rig.Ui.Map.ActiveSelf);
        Assert.False(rig.Ui.IsPaused);
        Assert.True(rig.Ui.IsPhoneUp);
        Assert.True(rig.Ui.cheatInput!.IsFocused, "the field stays ready for another code");
    }

    [Fact]
    public void Escape_InTheCheatField_ClosesTheApp_WithoutPausing()
    {
        OpenCheatsApp();
        // Escape is held for several frames. It must close the app once and not carry on into the
        // pause menu while it is still down.
        rig.Play("0 type abc", "2 key press Enter", "4 key down Escape", "10 key up Escape");
        Assert.False(rig.Phone.cheatApp!.ActiveSelf);
        Assert.False(rig.Ui.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        // With the app closed, a fresh press of the same key pauses the game as usual.
        rig.Play("0 key press Escape");
        Assert.True(rig.Ui.IsPaused);
    }
}
