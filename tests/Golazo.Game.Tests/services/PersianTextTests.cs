using Golazo.Content;

namespace Golazo.Game.Tests.Services;

public sealed class PersianTextTests
{
    // Display forms the game's screens quote, with their ordinary spelling.
    [Theory]
    [InlineData("بازی دوستانه", "ﻪﻧﺎﺘﺳﻭﺩ ﯼﺯﺎﺑ")]
    [InlineData("پاس", "ﺱﺎﭘ")]
    [InlineData("شوت", "ﺕﻮﺷ")]
    [InlineData("بازیکن", "ﻦﮑﯾﺯﺎﺑ")]
    [InlineData("تکل", "ﻞﮑﺗ")]
    [InlineData(" دقیقه", "ﻪﻘﯿﻗﺩ ")]
    [InlineData(" گل", "ﻞﮔ ")]
    [InlineData("نامحدود", "ﺩﻭﺪﺤﻣﺎﻧ")]
    [InlineData("جام جهانی 2018 ", " 2018 ﯽﻧﺎﻬﺟ ﻡﺎﺟ")] // the number keeps its own order
    public void Converts_to_the_quoted_display_form_and_back(string logical, string display)
    {
        Assert.Equal(display, PersianText.ToDisplay(logical));
        Assert.Equal(logical, PersianText.ToLogical(display));
    }

    [Theory]
    [InlineData("لا", "\uFEFB")] // lam and alef join into one ligature
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")] // joined to the letter before it, the ligature takes its final form
    [InlineData("حلقه\u200Cای", "\uFBFC\uFE8D\uFEEA\uFED8\uFEE0\uFEA3")] // a non-joiner breaks the join and is dropped
    [InlineData("(گل)", "(\uFEDE\uFB94)")] // brackets mirror
    [InlineData("Team A", "Team A")]
    public void Shapes_ligatures_non_joiners_brackets_and_latin(string logical, string display)
    {
        Assert.Equal(display, PersianText.ToDisplay(logical));
        Assert.Equal(logical, PersianText.ToLogical(display));
    }
}
