/*
 * Keeps a number, its limits, a text field and two buttons in step. Stepping, typing and the first
 * frame only assign CurrentValue, and the property setters hand the work to Change. It stores the
 * new number or limit, clamps, then refreshes buttons and text.
 */
namespace KorvaneGames.Common.UI;

/// <summary>A whole number within limits, typed or stepped with two buttons.</summary>
public sealed class IntCounterUI : Component
{
    [Designer(Required = true)] TextField input = null!;
    [Designer(Required = true)] Button incrementButton = null!;
    [Designer(Required = true)] Button decrementButton = null!;
    [Designer] int initialValue;
    [Designer] int minValue;
    [Designer] int maxValue = 10;
    int currentValue;

    public int CurrentValue { get => currentValue; set => Change(ref currentValue, value); }
    public int MinValue { get => minValue; set => Change(ref minValue, value); }
    public int MaxValue { get => maxValue; set => Change(ref maxValue, value); }

    public void Increment() => CurrentValue++;

    public void Decrement() => CurrentValue--;

    public void OnInputUpdated()
    {
        // Text that is no int, or is too large for one, writes the old number back and so restores
        // the field. A typed number equal to the current one changes nothing, which also ends the
        // round if writing the field calls this again.
        bool isNumber = int.TryParse(input.Value, out int typed);
        if (!isNumber || typed != currentValue)
            CurrentValue = isNumber ? typed : currentValue;
    }

    protected override void OnFirstFrame() => CurrentValue = initialValue;

    void Change(ref int number, int value)
    {
        number = value;
        // Clamping follows the store, so a moved limit pulls the number along: at 8, a MaxValue of
        // 5 makes it 5.
        currentValue = currentValue < minValue ? minValue : Math.Min(currentValue, maxValue);
        decrementButton.Interactable = minValue < currentValue;
        incrementButton.Interactable = currentValue < maxValue;
        input.Value = currentValue.ToString();
    }
}
