using System.Globalization;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>The splash's bar of the art being prepared, with its percentage.</summary>
public sealed class ArtProgressBar : Behaviour
{
    /// <summary>The bar's fills: its plain colour and, over it, its drawing.</summary>
    public Image[] fills = [];
    public Text? label;

    int shownPercent = -1;

    protected override void OnUpdate()
    {
        var fraction = ArtLoading.Fraction;
        foreach (var fill in fills) fill.FillAmount = fraction;
        var percent = (int)(fraction * 100f);
        if (label is null || percent == shownPercent) return;
        shownPercent = percent;
        label.Content = percent.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
