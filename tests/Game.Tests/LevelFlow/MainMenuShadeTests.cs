using System.Numerics;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>
/// What the main page's backdrop images do to the room behind them, column by column across the window, worked
/// out from the real menu's layout, colours and pictures.
/// </summary>
public sealed class MainMenuShadeTests
{
    // A mid-grey room, so a step in the cover shows as a step in the picture.
    const float Room = 0.5f;

    static float[] RoomThroughShade()
    {
        var page = MenuFixture.Find("MainMenu");
        var backdrop = page.FindAllInChildren<Image>().Where(i => !i.RaycastTarget).ToArray();
        Assert.NotEmpty(backdrop);
        var row = Screen.Height * 0.9f;
        var columns = new float[Screen.Width];
        var corners = new Vector3[4];
        for (var x = 0; x < columns.Length; x++)
        {
            var seen = Room;
            foreach (var image in backdrop)
            {
                image.RectTransform.GetWorldCorners(corners);
                if (x + 0.5f < corners[0].X || x + 0.5f > corners[2].X || row < corners[0].Y || row > corners[2].Y) continue;
                var texel = Color.White;
                if (image.Sprite is { } sprite)
                {
                    var picture = Resources.Load<Texture2D>(sprite.Texture)!;
                    var u = (x + 0.5f - corners[0].X) / (corners[2].X - corners[0].X);
                    texel = picture.GetPixel((int)(u * picture.Width), 0);
                }
                var a = image.Color.A * texel.A;
                seen = seen * (1f - a) + image.Color.R * texel.R * a;
            }
            columns[x] = seen;
        }
        return columns;
    }

    [Fact]
    public void The_shade_behind_the_menu_darkens_the_left_and_fades_without_steps()
    {
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.Consent, 1));
        var seen = RoomThroughShade();

        // Dark enough behind the column for the words to read, the right half of the room left as it is.
        Assert.InRange(seen[Screen.Width / 10], 0.15f, 0.2f);
        Assert.All(seen[(Screen.Width * 11 / 20)..], v => Assert.Equal(Room, v, 0.002f));
        // Between, it only ever gets lighter, and never by a step the eye picks out on a dark wall (under one
        // level of an 8-bit picture per column).
        for (var x = 1; x < seen.Length; x++)
        {
            Assert.True(seen[x] >= seen[x - 1] - 0.001f, $"darker again at column {x}");
            Assert.True(seen[x] - seen[x - 1] < 1f / 255f, $"a step of {(seen[x] - seen[x - 1]) * 255f:F1} levels at column {x}");
        }
    }
}
