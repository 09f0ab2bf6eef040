using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Services.Debug;

/// <summary>One row of the cheat screen: a name, an amount, and a minus and a plus that change it.</summary>
public sealed class CheatPanel : Component
{
    public UIText? nameText;
    public UIText? amountText;

    public Action? minus;
    public Action? add;
    public Action? refresh;

    public void MinusCallback()
    {
        minus?.Invoke();
        refresh?.Invoke();
    }

    public void AddCallBack()
    {
        add?.Invoke();
        refresh?.Invoke();
    }

    public void FillIn(string name)
    {
        if (nameText != null) nameText.Text = name;
    }

    public void UpdateAmount(double amount)
    {
        if (amountText != null) amountText.Text = amount.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
