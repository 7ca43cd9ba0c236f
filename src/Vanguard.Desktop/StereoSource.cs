namespace Vanguard.Desktop;

/// <summary>Fills interleaved stereo samples at 44,100 Hz and returns the frames written.</summary>
internal delegate int StereoSource(Span<float> interleavedStereo);
