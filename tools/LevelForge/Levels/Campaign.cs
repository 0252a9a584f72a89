namespace Skyvault.LevelForge;

/// <summary>The 29 levels in their order: learn (0-4), gaps, props and first flips (5-14), precision and timing (15-24), mastery (25-28).</summary>
public static class Campaign
{
    public static IEnumerable<Course> Courses => Learn.Courses.Concat(Gaps.Courses).Concat(Precision.Courses).Concat(Mastery.Courses);
}
