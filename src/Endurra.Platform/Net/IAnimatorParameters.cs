namespace Endurra.Platform.Net;

/// <summary>The named parameters of an animator, as <see cref="NetworkAnimator"/> reads and sets them.</summary>
public interface IAnimatorParameters
{
    float GetFloat(string name);

    void SetFloat(string name, float value);

    int GetInteger(string name);

    void SetInteger(string name, int value);

    bool GetBool(string name);

    void SetBool(string name, bool value);

    void SetTrigger(string name);
}
