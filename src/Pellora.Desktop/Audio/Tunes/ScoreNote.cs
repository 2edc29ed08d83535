/*
 * Carries one sounding note; rests only push later Beat values on.
 */
namespace Pellora.Desktop.Audio.Tunes;

internal readonly record struct ScoreNote(double Beat, double Hz, double Beats);
