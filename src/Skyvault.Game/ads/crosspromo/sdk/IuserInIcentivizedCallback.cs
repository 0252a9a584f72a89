namespace BrimoraAdSdk;

/// <summary>A reward callback of the kit; nothing in this game rewards through it.</summary>
public interface IuserInIcentivizedCallback
{
    void incentivizeUsers();
}
