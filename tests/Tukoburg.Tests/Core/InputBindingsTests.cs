/*
 * Exercises the table that assigns keys and gamepad buttons to game actions, both through
 * InputBindings calls and through the text kept in StoredSettings. Each test opens a new TestWorld
 * and relies on starting from the default bindings. The tests then bind, store or reset something
 * and read the result back from the table, the stored names or Input. The rule behind them is that
 * two actions may hold the same key only if their contexts don't overlap.
 */
using Tukoburg.Game.Controls;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

/// <summary>The remapping table: defaults, stored names, swaps on a clash within overlapping contexts, refusals, and damaged stored values.</summary>
[Collection(EngineCollection.Name)]
public sealed class InputBindingsTests
{
    [Fact]
    public void Defaults_ShareKeysOnlyAcrossContextsThatNeverMeet()
    {
        using var world = new TestWorld();
        var actions = GameActions.Listed;
        foreach (var a in actions)
        {
            foreach (var b in actions.Where(b => b != a && a.Overlaps(b)))
            {
                Assert.False(InputBindings.KeyFor(a) == InputBindings.KeyFor(b), $"{a} and {b} share {InputBindings.KeyFor(a)}");
                // An action may have no button. The pattern matches only a real one, so two
                // actions without a button don't count as sharing.
                Assert.False(InputBindings.ButtonFor(a) is { } pa && pa == InputBindings.ButtonFor(b), $"{a} and {b} share a button");
            }
        }

        // Space on both shows that the loop above isn't passing merely because all keys differ:
        // these two are allowed to share.
        Assert.Equal(Key.Space, InputBindings.KeyFor(InputBindings.Jump));
        Assert.Equal(Key.Space, InputBindings.KeyFor(GameActions.Handbrake));
    }

    [Fact]
    public void BindingAFreeKey_StoresItsName_AndTheGameReadsTheNewKey()
    {
        using var world = new TestWorld(inputScript: "2 key press K\n4 key press M");
        Assert.Equal(BindOutcome.Bound, InputBindings.BindKey(GameActions.Map, Key.K).Outcome);
        Assert.Equal("K", StoredSettings.GetString("Key.Map"));
        // Frames count from 0, so three of them end on frame 2, where the script presses K.
        world.Frames(3);
        Assert.True(Input.GetActionDown(GameActions.Map));
        world.Frames(2);
        // Frame 4 presses M, the former key: it is down, yet no longer triggers Map.
        Assert.False(Input.GetActionDown(GameActions.Map));
        Assert.True(Input.GetKeyDown(Key.M));
    }

    [Fact]
    public void BindingAKeyAnOverlappingActionHolds_SwapsTheTwo()
    {
        using var world = new TestWorld();
        // T is the Phone's default key and M the Map's, so the swap should leave each with the
        // other's.
        var result = InputBindings.BindKey(GameActions.Map, Key.T);
        Assert.Equal(BindOutcome.Swapped, result.Outcome);
        Assert.Same(GameActions.Phone, result.Other);
        Assert.Equal(Key.T, InputBindings.KeyFor(GameActions.Map));
        Assert.Equal(Key.M, InputBindings.KeyFor(GameActions.Phone));
        Assert.Equal("M", StoredSettings.GetString("Key.Phone"));
    }

    [Fact]
    public void ActionsThatNeverMeet_MayShareAKey()
    {
        using var world = new TestWorld();
        // G already belongs to Grenade, but Boost never meets that action, so this is a plain
        // binding and not a swap.
        Assert.Equal(BindOutcome.Bound, InputBindings.BindKey(GameActions.Boost, Key.G).Outcome);
        Assert.Equal(Key.G, InputBindings.KeyFor(GameActions.Grenade));
        Assert.Equal(Key.G, InputBindings.KeyFor(GameActions.Boost));
    }

    [Fact]
    public void ASwapThatWouldClashElsewhere_IsRefused_AndNothingMoves()
    {
        using var world = new TestWorld();
        // Boost (driving) shares G with Grenade (on foot); Grenade taking Map's M would hand G to Map, which meets Boost.
        Assert.Equal(BindOutcome.Bound, InputBindings.BindKey(GameActions.Boost, Key.G).Outcome);
        var result = InputBindings.BindKey(GameActions.Grenade, Key.M);
        Assert.Equal(BindOutcome.Refused, result.Outcome);
        // The result names the action that blocks the swap, not Map, which holds the wanted key.
        Assert.Same(GameActions.Boost, result.Other);
        Assert.Equal(Key.G, InputBindings.KeyFor(GameActions.Grenade));
        Assert.Equal(Key.M, InputBindings.KeyFor(GameActions.Map));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.F11)]
    [InlineData(Key.Alpha3)]
    [InlineData(Key.Up)]
    public void ReservedKeys_AreRefused(Key key)
    {
        using var world = new TestWorld();
        Assert.Equal(BindOutcome.Refused, InputBindings.BindKey(GameActions.Interact, key).Outcome);
        // A refusal leaves the action on the key it had.
        Assert.Equal(Key.F, InputBindings.KeyFor(GameActions.Interact));
    }

    [Fact]
    public void Gamepad_SwapsLikeKeys_AndStartIsReserved()
    {
        using var world = new TestWorld();
        var result = InputBindings.BindButton(GameActions.Map, GamepadButton.Y);
        Assert.Equal(BindOutcome.Swapped, result.Outcome);
        // Y was Interact's button and Back was Map's, so Interact receives Back in exchange.
        Assert.Equal(GamepadButton.Back, InputBindings.ButtonFor(GameActions.Interact));
        Assert.Equal(BindOutcome.Refused, InputBindings.BindButton(GameActions.Map, GamepadButton.Start).Outcome);
    }

    /// <summary>
    /// "Escape" is a real key but a reserved one. "17" is tried because .NET's enum parsing accepts
    /// numbers as well as names, and a number must not count here. "J" shows that a usable name
    /// does get through.
    /// </summary>
    [Theory]
    [InlineData("Key.Map", "NotAKey", Key.M)]
    [InlineData("Key.Map", "Escape", Key.M)]
    [InlineData("Key.Map", "17", Key.M)]
    [InlineData("Key.Map", "J", Key.J)]
    public void StoredNames_ThatAreNotUsableKeys_ReadAsTheDefault(string key, string stored, Key expected)
    {
        using var world = new TestWorld();
        // Written straight into the settings, past the checks that BindKey makes, so the reading
        // side has to do the rejecting.
        StoredSettings.SetString(key, stored);
        Assert.Equal(expected, InputBindings.KeyFor(GameActions.Map));
    }

    [Fact]
    public void StoredClashes_GiveTheLaterActionItsDefault_OrNoKeyWhenThatIsTakenToo()
    {
        using var world = new TestWorld();
        // Map comes first and keeps T. Phone falls back to its default, which is also T and now
        // taken, so it gets no key. Tutorial falls back to F1, which is free.
        StoredSettings.SetString("Key.Map", "T");
        StoredSettings.SetString("Key.Phone", "T");
        StoredSettings.SetString("Key.Tutorial", "T");
        Assert.Equal(Key.T, InputBindings.KeyFor(GameActions.Map));
        Assert.Equal(Key.None, InputBindings.KeyFor(GameActions.Phone));
        Assert.Equal(Key.F1, InputBindings.KeyFor(GameActions.Tutorial));
    }

    [Fact]
    public void Reset_PutsEveryActionBackAndStoresIt()
    {
        using var world = new TestWorld();
        InputBindings.BindKey(GameActions.Map, Key.T);
        InputBindings.ResetToDefaults();
        Assert.Equal(Key.M, InputBindings.KeyFor(GameActions.Map));
        // The swap had given Phone the key M, so finding T in the settings shows that the reset
        // also stored the action it moved indirectly.
        Assert.Equal("T", StoredSettings.GetString("Key.Phone"));
    }

    [Fact]
    public void TheMovementAxes_FollowTheBoundKeys()
    {
        // Both keys stay held from frame 1 on, so from then on only the bindings decide what the
        // axis reads.
        using var world = new TestWorld(inputScript: "1 key down I\n1 key down W");
        InputBindings.BindKey(InputBindings.Forward, Key.I);
        world.Frames(2);
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        InputBindings.ResetToDefaults();
        world.Frames(1);
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        Assert.Equal(BindOutcome.Swapped, InputBindings.BindKey(InputBindings.Back, Key.W).Outcome);
        world.Frames(1);
        // W now means Back, and Forward has taken Back's former key, which the script doesn't
        // hold, so the axis reads -1.
        Assert.Equal(-1f, Input.GetAxisRaw("Vertical"));
    }
}
