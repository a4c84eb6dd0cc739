namespace Yashiki.Game.Ads;

/// <summary>The second network's banner view: the game only shows, hides, pauses and resumes it.</summary>
public interface ISecondBannerView
{
    void Show();
    void Hide();
    void Pause();
    void Resume();
}
