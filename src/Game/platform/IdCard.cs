using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The real-name form's check of a resident identity number: its length, then the check character
/// of the ISO 7064 MOD 11-2 sum over the first 17 digits. The verdict is only shown.
/// </summary>
public sealed class IdCard : Component
{
    public const string LengthMessage = "身份证验证不通过，原因：身份证位数不够！";
    public const string ValidMessage = "恭喜验证通过";
    public const string InvalidMessage = "您的身份证号不码合法";
    private const string MismatchLog = "身份证填写错误";
    private const int Length = 18;

    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckCharacters = "10X98765432";

    public InputField? Input;
    public TextLabel? Output;
    public Color PassColor = Color.FromBytes(40, 160, 70);
    public Color FailColor = Palette.Red;
    private string ID = "";

    /// <summary>Checks the typed number and shows the verdict; bound to the form's confirm button.</summary>
    public void Verification()
    {
        ID = Input?.Text ?? "";
        if (ID.Length != Length)
        {
            Show(LengthMessage, passed: false);
            return;
        }
        if (Resolution() is not { } sum)
        {
            // A letter among the first 17 places is no number at all: it fails like a wrong check character.
            Log.Info("身份证前17位不全是数字");
            Log.Info(MismatchLog);
            Show(InvalidMessage, passed: false);
            return;
        }
        Judge(sum, ID[Length - 1]);
    }

    // The weighted sum of the first 17 digits; null when one of them is not a digit.
    private int? Resolution()
    {
        int sum = 0;
        for (int i = 0; i < Weights.Length; i++)
        {
            char c = ID[i];
            if (c is < '0' or > '9') return null;
            sum += (c - '0') * Weights[i];
        }
        return sum;
    }

    private void Judge(int allNum, char LastNum)
    {
        char expected = CheckCharacters[allNum % 11];
        bool valid;
        if (expected == 'X')
        {
            Log.Info("最后一位数是X");
            valid = LastNum is 'x' or 'X';
            if (!valid)
            {
                Log.Info(LastNum.ToString());
                Log.Info(MismatchLog);
            }
        }
        else
        {
            valid = LastNum == expected;
            if (!valid) Log.Info(MismatchLog);
        }

        if (valid)
        {
            Log.Info("身份证合法，已经通过验证");
            Show(ValidMessage, passed: true);
        }
        else
        {
            Show(InvalidMessage, passed: false);
        }
    }

    private void Show(string verdict, bool passed)
    {
        if (Output is null) return;
        Output.Text = verdict;
        Output.Color = passed ? PassColor : FailColor;
    }
}
