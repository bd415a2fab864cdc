namespace Tukoburg.EndToEnd.Support;

/// <summary>Broad measures of the HUD's read-outs in a 1280 × 720 screenshot (areas from the top-left).</summary>
public static class HudReadouts
{
    /// <summary>Bright green pixels where the money read-out's digits run past "100$": few for three digits, many for five.</summary>
    public static int GreenDigits(Picture picture) =>
        picture.Count(150, 66, 150, 36, (r, g, b) => g > 150 && g > r + 40 && g > b + 40);

    /// <summary>Green pixels of the saved notice's box, low in the middle of the screen.</summary>
    public static int SavedNotice(Picture picture) =>
        picture.Count(480, 495, 320, 50, (r, g, b) => g > r + 40 && g > b + 25 && r < 80);

    /// <summary>
    /// Pixels of the wanted read-out's first digit and slash ("0/" of "0/5") that are yellow in one picture and not in the
    /// other: many when the level changed, few when it did not, whatever the view behind the translucent panel.
    /// </summary>
    public static int WantedChange(Picture a, Picture b)
    {
        var count = 0;
        for (var j = 104; j < 104 + 34; j++)
        {
            for (var i = 72; i < 72 + 32; i++)
            {
                var (ar, ag, ab, _) = a[i, j];
                var (br, bg, bb, _) = b[i, j];
                if (PictureChecks.IsYellow(ar, ag, ab) != PictureChecks.IsYellow(br, bg, bb))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Red pixels of the health bar.</summary>
    public static int HealthRed(Picture picture) =>
        picture.Count(80, 36, 266, 18, (r, g, b) => r > 170 && g < 100 && b < 100);

    /// <summary>Pixels of the bullet counter's text (bottom right) that differ clearly between two pictures.</summary>
    public static int CounterChange(Picture a, Picture b)
    {
        var count = 0;
        for (var j = 645; j < 645 + 48; j++)
        {
            for (var i = 1095; i < 1095 + 160; i++)
            {
                var (ar, ag, ab, _) = a[i, j];
                var (br, bg, bb, _) = b[i, j];
                if (Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb) > 90)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
