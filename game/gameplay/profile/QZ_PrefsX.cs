using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>The game's name for the typed preference codec.</summary>
public abstract class QZ_PrefsX : ZEVN_PrefsX;
