namespace Vantor;

/// <summary>What a pickup runs when it is taken.</summary>
public interface IItemEvent
{
    void DoEvent();
}
