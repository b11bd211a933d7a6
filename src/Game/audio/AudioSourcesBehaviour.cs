/*
 * Nests a struct without fields, AudioReplayFrame, in the sound bank component.
 */
namespace TAVO.Audio;

public sealed partial class AudioSourcesBehaviour : SceneBehaviour
{
    public struct AudioReplayFrame;
}
