using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Flip scoring and the one-time switch that throws the rider off as a ragdoll.</summary>
public sealed partial class Motorcycle_Controller
{
    public const int BackFlipPoints = 100;
    public const int FrontFlipPoints = 150;
    public const string ScoreLabelPrefix = "SCORE : ";

    private void ScoreFlips()
    {
        float z = Need(body, nameof(body)).transform.EulerAngles.Z;
        switch (FlipRule.Judge(z, ref flip))
        {
            case FlipKind.Back:
                flipBackscore += BackFlipPoints;
                if (OnUnfinishedLevel()) Prefs.SetInt(PrefKeys.BackScore, flipBackscore);
                Need(backflipParticle, nameof(backflipParticle)).Emit(1);
                ShowScore(flipBackscore);
                break;
            case FlipKind.Front:
                flipforwardscore += FrontFlipPoints;
                if (OnUnfinishedLevel()) Prefs.SetInt(PrefKeys.ForwardScore, flipforwardscore);
                Need(frontflipParticle, nameof(frontflipParticle)).Emit(1);
                ShowScore(flipforwardscore);
                break;
        }
    }

    /// <summary>Points are kept only on a level not finished before.</summary>
    private static bool OnUnfinishedLevel() => GlobalScripts.CurrLevelIndex >= Prefs.GetInt(PrefKeys.UL, 0);

    private void ShowScore(int points) => Need(scoreText, nameof(scoreText)).Text = ScoreText(points);

    /// <summary>Flip points come in steps of this; the score texts of the first steps are made once, so a flip allocates nothing.</summary>
    private const int PointStep = 50;
    private static readonly string[] ScoreTexts = MakeScoreTexts(200);

    private static string ScoreText(int points) =>
        points >= 0 && points % PointStep == 0 && points / PointStep < ScoreTexts.Length ? ScoreTexts[points / PointStep] : MakeScoreText(points);

    private static string[] MakeScoreTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = MakeScoreText(i * PointStep);
        return texts;
    }

    private static string MakeScoreText(int points) => ScoreLabelPrefix + points.ToString(CultureInfo.InvariantCulture);

    /// <summary>Releases the rider from the bike so both tumble, and points the camera at the rider.</summary>
    private void RagdollSwitch()
    {
        SetCameraTarget(Need(leftHand, nameof(leftHand)).transform);
        Destroy(leftHand);
        Destroy(rightHand);
        Destroy(leftFoot);
        Destroy(rightFoot);
        Destroy(hips);
        Physics.IgnoreLayerCollision(Layers.NameToLayer(GameLayers.Motorcycle), Layers.NameToLayer(GameLayers.Ragdoll), false);
        if (!is2D)
        {
            // The wreck may leave the riding plane.
            Need(body, nameof(body)).Constraints = RigidbodyConstraints.None;
            Need(frontFork, nameof(frontFork)).Constraints = RigidbodyConstraints.None;
            Need(frontWheel, nameof(frontWheel)).Constraints = RigidbodyConstraints.None;
            Need(rearFork, nameof(rearFork)).Constraints = RigidbodyConstraints.None;
            Need(rearWheel, nameof(rearWheel)).Constraints = RigidbodyConstraints.None;
        }
        isControllable = false;
        crashed = true;
    }
}
