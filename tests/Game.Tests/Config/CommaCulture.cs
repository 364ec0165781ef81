using System.Globalization;

namespace Vantor.Game.Tests.Config;

/// <summary>A locale that writes decimals with a comma, as many players' machines do, for as long as it lives.</summary>
sealed class CommaCulture : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CommaCulture()
    {
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
    }

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
