using Velmor.Lua;
using VelmorEngine.Events;

[assembly: Bind(typeof(SoundClip), Except = "Decode")]
[assembly: Bind(typeof(SoundSource), Except = "PlayStream")]

[assembly: Bind(typeof(AudioManager))]
[assembly: Bind(typeof(VoiceManager))]
[assembly: Bind(typeof(SeManager))]
[assembly: Bind(typeof(SkillSounds))]
[assembly: Bind(typeof(Moravell.SoundManager))]

[assembly: BindCallback(typeof(SoundClip.SampleReader), typeof(SoundClip.PositionSetter))]
[assembly: BindCallback(typeof(VelmorAction<SoundClip>))]
