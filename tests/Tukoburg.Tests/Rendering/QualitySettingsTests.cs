/*
 * Checks the table of quality levels and the static settings that read it: shadows, draw distance
 * and cull distance. Tests that change a setting do so inside a TestWorld, because the settings
 * are static and would otherwise carry over to later tests. The shared collection keeps these
 * tests from running in parallel with others that use the same statics.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class QualitySettingsTests
{
    [Fact]
    public void MenuLevels_LowMediumHigh_EachDrawMore()
    {
        // Indices 6, 7 and 8 are the low, medium and high menu entries, so inserting or reordering
        // levels in the table breaks this test.
        var low = QualitySettings.Levels[6];
        var medium = QualitySettings.Levels[7];
        var high = QualitySettings.Levels[8];

        Assert.True(low.ShadowResolution > 0 && low.ShadowResolution < medium.ShadowResolution);
        Assert.True(low.ShadowDistance < medium.ShadowDistance);
        Assert.True(high.ShadowResolution > medium.ShadowResolution);
        Assert.True(low.DrawDistance < medium.DrawDistance && medium.DrawDistance < high.DrawDistance);
        Assert.True(high.SoftShadows && !medium.SoftShadows);
        Assert.True(low.PointLights < medium.PointLights && medium.PointLights < high.PointLights);
    }

    [Fact]
    public void Levels_ShadowsNeedAResolutionAndADistance()
    {
        Assert.Equal(9, QualitySettings.Levels.Count);
        foreach (var level in QualitySettings.Levels)
        {
            // Resolution and distance must be both zero or both positive; one without the other
            // would describe a shadow that cannot be drawn.
            Assert.Equal(level.ShadowResolution > 0, level.ShadowDistance > 0f);
            Assert.True(level.DrawDistance > level.ShadowDistance);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void SetQualityLevel_OutOfRange_KeepsTheLevelAndLogs(int bad)
    {
        using var world = new TestWorld();
        // Starts from level 8 so that a bad index that was clamped to 0 or reset to the default
        // would show up. The bad values sit just outside the valid range of 0 to 8.
        QualitySettings.SetQualityLevel(8);
        QualitySettings.SetQualityLevel(bad);
        Assert.Equal(8, QualitySettings.GetQualityLevel());
        Assert.True(world.LogSink.Contains($"Quality level {bad} does not exist"));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ShadowSwitch_DecidesShadowsAtEveryMenuLevel(int level)
    {
        using var world = new TestWorld();
        QualitySettings.SetQualityLevel(level);
        Assert.True(QualitySettings.EffectiveShadowResolution > 0 && QualitySettings.Current.ShadowDistance > 0f);
        QualitySettings.ShadowsEnabled = false;
        Assert.Equal(0, QualitySettings.EffectiveShadowResolution);
    }

    [Fact]
    public void ShadowsEnabled_Off_DrawsNoShadowsAtAnyLevel()
    {
        using var world = new TestWorld();
        QualitySettings.SetQualityLevel(8);
        Assert.Equal(2048, QualitySettings.EffectiveShadowResolution);
        QualitySettings.ShadowsEnabled = false;
        Assert.Equal(0, QualitySettings.EffectiveShadowResolution);
    }

    /// <summary>
    /// A cull distance of 0 means no limit, so even 5000 stays visible. With 100, level 7 cuts
    /// between 99 and 101, level 6 has already cut at 71, and level 8 still shows 149.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, 5000f, false)]
    [InlineData(100f, 7, 99f, false)]
    [InlineData(100f, 7, 101f, true)]
    [InlineData(100f, 6, 71f, true)]
    [InlineData(100f, 8, 149f, false)]
    public void CullDistance_ScaledByTheLevel_HidesOnlyWhatLiesBeyond(float cullDistance, int level, float distance, bool hidden)
    {
        using var world = new TestWorld();
        QualitySettings.SetQualityLevel(level);
        var renderer = new GameObject("Prop").AddComponent<MeshRenderer>();
        renderer.CullDistance = cullDistance;
        // The method takes the squared distance, so the test squares it first.
        Assert.Equal(hidden, renderer.IsBeyondCullDistance(distance * distance));
    }

    [Fact]
    public void NewEngine_RestoresDefaults()
    {
        // The first world is disposed before the second is created; values changed in it must not
        // be seen in the next one.
        using (new TestWorld())
        {
            QualitySettings.SetQualityLevel(2);
            QualitySettings.ShadowsEnabled = false;
            RenderSettings.Fog = true;
            Screen.SetResolution(800, 600, true);
        }

        using var world = new TestWorld();
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.GetQualityLevel());
        Assert.True(QualitySettings.ShadowsEnabled);
        Assert.False(RenderSettings.Fog);
        Assert.Equal(1280, Screen.Width);
        Assert.False(Screen.FullScreen);
    }
}
