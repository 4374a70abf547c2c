/*
 * Lights one beacon per completed chapter in Start, separately for the normal and the prestige
 * run, and lets callers fetch a beacon by its chapter number.
 */
namespace Tidehaven.Scripts;

/// <summary>The hub's monument, with a light for every completed chapter.</summary>
public sealed class Stele : Component
{
    internal List<ParticleSystem?> _beaconsLights = [];
    internal List<ParticleSystem?> _beaconsPrestigeLights = [];
    internal ParticleSystem _speakingSteleFX = null!;

    public ParticleSystem SpeakingSteleFX => _speakingSteleFX;

    protected override void Start()
    {
        _speakingSteleFX.Stop();
        LightCompletedChapters(_beaconsLights, prestige: false);
        LightCompletedChapters(_beaconsPrestigeLights, prestige: true);
    }

    /// <summary>
    /// Chapters count from 1, so chapter 1 is slot 0; a number outside the list gives null, as does
    /// an empty slot.
    /// </summary>
    public ParticleSystem? GetLightByChapter(int chapter) => _beaconsLights.ElementAtOrDefault(chapter - 1);

    public ParticleSystem? GetPrestigeLightByChapter(int chapter) => _beaconsPrestigeLights.ElementAtOrDefault(chapter - 1);

    private static void LightCompletedChapters(List<ParticleSystem?> lights, bool prestige)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            // Stopped first, so that an effect already playing goes dark unless its chapter is
            // completed.
            lights[i]?.Stop();
            if (Game.Instance.ChapterIsCompleted(i + 1, prestige))
                lights[i]?.Play();
        }
    }
}
