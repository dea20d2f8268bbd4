/*
 * Shortens large numbers to a leading group, truncated decimals and a unit name from the table.
 * HandleText divides by 1000 until one group is left, then picks the named or the exponent form.
 * HandleTextWithDecimals treats small values itself and passes the rest to HandleText.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;

namespace V.Core;

/// <summary>
/// Groups thousands with one unit name per group, two truncated decimals after ',', and an exponent
/// form past the table (whose last two names are never shown).
/// </summary>
public class HighNumbersText : HighNumbersTranslator
{
    [JsonInclude] private string[] _texts = Array.Empty<string>();

    public HighNumbersText() { }

    public HighNumbersText(string[] texts)
    {
        _texts = texts;
    }

    public override string HandleText(double number, int maxNameLength)
    {
        if (double.IsInfinity(number)) return "Infinity";
        if (double.IsNaN(number)) return "NaN";
        double n = Math.Floor(number);
        // Negative numbers also end here, so they are never grouped.
        if (n < 1000) return Plain(n);

        int digits = Length(n);
        int g = 0;
        double r;
        // 1234567 ends with n about 1.23, r about 234.57 and g 2, so lead is 1 and next is 234.
        do
        {
            r = n % 1000;
            n /= 1000;
            g++;
        } while (n >= 1000 && g < 500);
        int lead = (int)Math.Floor(n);
        int next = (int)Math.Floor(r);
        int k = digits - 3 * g;

        var sb = new StringBuilder();
        // With digits 7 and g 2, k is 1 and 1234567 gives "1,23" and the second name. 12345 gives
        // "12,3" and the first; three leading digits get no decimals.
        if (g < _texts.Length - 1)
        {
            sb.Append(lead.ToString(CultureInfo.InvariantCulture));
            if (k == 2 && next > 99) sb.Append(',').Append((next / 100).ToString(CultureInfo.InvariantCulture));
            else if (k == 1) AppendDecimals(sb, next);
            string name = _texts[g - 1];
            // A limit of -1 means the full name.
            if (maxNameLength != -1 && name.Length > maxNameLength) name = name[..Math.Max(0, maxNameLength)];
            return sb.Append(' ').Append(name).ToString();
        }

        // Shifts lead and next to one leading digit plus thousandths: 12 and 345 become 1 and 234,
        // so 12345 reads "1,23e4".
        int mantissa, x;
        if (lead < 10) { mantissa = lead; x = next; }
        else if (lead < 100) { mantissa = lead / 10; x = next / 10 + lead % 10 * 100; }
        else { mantissa = lead / 100; x = next / 100 + lead % 100 * 10; }
        sb.Append(mantissa.ToString(CultureInfo.InvariantCulture));
        AppendDecimals(sb, x);
        return sb.Append('e').Append((digits - 1).ToString(CultureInfo.InvariantCulture)).ToString();
    }

    public override string HandleTextWithDecimals(double number, double decimalsThreshold, int maxNameLength)
    {
        if (double.IsInfinity(number)) return "Infinity";
        if (double.IsNaN(number)) return "NaN";
        if (number > decimalsThreshold || number > 1000) return HandleText(number, maxNameLength);
        // Whole numbers are written without a decimal.
        if (number % 1 < double.Epsilon) return number.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.CurrentCulture, "{0:0.0}", number);
    }

    // Two truncated decimals, a zero second decimal left off.
    private static void AppendDecimals(StringBuilder sb, int x)
    {
        // x is in thousandths: 234 gives ",23", 205 gives ",2", 45 gives ",04", and below 10
        // nothing is added.
        if (x > 99)
        {
            sb.Append(',').Append((x / 100).ToString(CultureInfo.InvariantCulture));
            if (x % 100 > 9) sb.Append((x % 100 / 10).ToString(CultureInfo.InvariantCulture));
        }
        else if (x > 9)
        {
            sb.Append(",0").Append((x % 100 / 10).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Plain(double n) => n.ToString("0", CultureInfo.InvariantCulture);
}
