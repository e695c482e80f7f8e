namespace Kaltmere.Platform;

/// <summary>Marks a class whose instances never change, so that copies of a tree may share them.</summary>
public interface IImmutable;
