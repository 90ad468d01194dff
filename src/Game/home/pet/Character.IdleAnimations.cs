namespace PetHouse;

public partial class Character
{
    /// <summary>
    /// One choice of the idle picker: a trigger, and maybe a clip and a text for the speech balloon.
    /// A value, so the list made anew for every idle action allocates nothing.
    /// </summary>
    public readonly struct IdleAnimations
    {
        public readonly string animationTrigger;
        public readonly AudioClip? animationSound;
        public readonly string? animationText;

        public IdleAnimations(string animationTrigger) : this(animationTrigger, null, null) { }

        public IdleAnimations(string animationTrigger, AudioClip? animationSound) : this(animationTrigger, animationSound, null) { }

        public IdleAnimations(string animationTrigger, AudioClip? animationSound, string? animationText)
        {
            this.animationTrigger = animationTrigger;
            this.animationSound = animationSound;
            this.animationText = animationText;
        }
    }
}
