namespace Tukoburg.EndToEnd.Support;

/// <summary>Broad measures of the HUD's read-outs in a 1280 × 720 screenshot (areas from the top-left).</summary>
public static class HudReadouts
{
    /// <summary>Bright green pixels where the money read-out's digits run past "100$": few for three digits, many for five.</summary>
    public static int GreenDigits(Picture picture) => picture.Count(150, 66, 150, 36, IsMoneyGreen);

    /// <summary>Green pixels of the saved notice's box, low in the middle of the screen.</summary>
    public static int SavedNotice(Picture picture) =>
        picture.Count(480, 495, 320, 50, (r, g, b) => g > r + 40 && g > b + 25 && r < 80);

    /// <summary>Pixels of the wanted read-out's first digit and slash ("0/" of "0/5") that are yellow in one picture and not in the other.</summary>
    public static int WantedChange(Picture a, Picture b) => a.MaskChange(b, 72, 104, 32, 34, PictureChecks.IsYellow);

    /// <summary>Pixels of the money read-out's digits that are green in one picture and not in the other.</summary>
    public static int MoneyChange(Picture a, Picture b) => a.MaskChange(b, 76, 66, 224, 36, IsMoneyGreen);

    /// <summary>Yellow pixels of the UNLOCK button that shows above the fire button while the weapon in hand is locked.</summary>
    public static int UnlockButton(Picture picture) => picture.Count(1075, 370, 160, 45, PictureChecks.IsYellow);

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

    private static bool IsMoneyGreen(byte r, byte g, byte b) => g > 150 && g > r + 40 && g > b + 40;
}
