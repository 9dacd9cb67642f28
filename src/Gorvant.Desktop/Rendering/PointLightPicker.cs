using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// Chooses the point lights that the lit shader takes this frame: those whose reach touches
/// the view, strongest and nearest first. Allocates nothing.
/// </summary>
public static class PointLightPicker
{
    /// <summary>Writes the indices of up to <c>chosen.Length</c> lights into <paramref name="chosen"/>, best first, and returns how many.</summary>
    public static int Pick(ReadOnlySpan<PointLightItem> lights, in CameraView camera, Span<int> chosen, Span<float> scores)
    {
        int count = 0;
        int room = Math.Min(chosen.Length, scores.Length);
        var forward = camera.Forward.LengthSquared() > 1e-8f ? Vector3.Normalize(camera.Forward) : Vector3.UnitZ;
        for (int i = 0; i < lights.Length; i++)
        {
            ref readonly var light = ref lights[i];
            if (light.Range <= 0 || light.Intensity <= 0)
            {
                continue;
            }

            var offset = light.Position - camera.Position;

            // Wholly behind the eye or past the far plane, it lights nothing on screen.
            float depth = Vector3.Dot(offset, forward);
            if (depth < -light.Range || (camera.Far > 0 && depth > camera.Far + light.Range))
            {
                continue;
            }

            float score = light.Intensity * light.Range / (offset.Length() + light.Range);
            int at = count < room ? count++ : room;
            if (at == room)
            {
                if (score <= scores[room - 1])
                {
                    continue;
                }

                at = room - 1;
            }

            while (at > 0 && scores[at - 1] < score)
            {
                scores[at] = scores[at - 1];
                chosen[at] = chosen[at - 1];
                at--;
            }

            scores[at] = score;
            chosen[at] = i;
        }

        return count;
    }
}
