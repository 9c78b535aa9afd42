using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.RushHour;

/// <summary>One numbered circle of a customer's orders: plain, in progress, or done; joined to the next by a line.</summary>
public sealed class OrderBaseUi : Component
{
    public Text? orderNumber;
    public GameObject? inprogress, done, line;

    public void InitOrderNumber(int number)
    {
        if (orderNumber != null) orderNumber.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        inprogress?.SetActive(false);
        done?.SetActive(false);
    }

    public void ShowLine() => line?.SetActive(true);

    public void OrderStarted() => inprogress?.SetActive(true);

    public void OrderDone()
    {
        inprogress?.SetActive(false);
        done?.SetActive(true);
    }
}
