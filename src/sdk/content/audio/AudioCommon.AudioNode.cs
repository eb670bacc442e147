using Vorn.Engine;

namespace Vorn;

public sealed partial class AudioCommon
{
    /// <summary>One audio source of the node "AudioCommon", recycled through the reference pool with its source.</summary>
    public sealed class AudioNode : IReference
    {
        private static List<AudioNode>? s_allAudioNode;

        /// <summary>The source; made when the record is first used and kept with it.</summary>
        public AudioSource? audioSource;

        /// <summary>The id of the row it plays.</summary>
        public string? sAudioTableId;

        /// <summary>Its current play, or null.</summary>
        public AudioPlayOver? audioPlayOver;

        // Changes whenever the node is handed back, so that a clip arriving afterwards knows its play is void.
        internal int iGeneration;

        /// <summary>Every node in use, in creation order.</summary>
        public static List<AudioNode> AllAudioNode => s_allAudioNode ??= [];

        /// <summary>Takes a record from the reference pool with a source on the scene object and lists it.</summary>
        public static AudioNode Create(Node sceneObject)
        {
            var record = ReferencePool.Acquire<AudioNode>();
            if (record.audioSource is not { IsAlive: true } || record.audioSource.Node != sceneObject)
            {
                record.audioSource = sceneObject.AddComponent<AudioSource>();
            }
            AllAudioNode.Add(record);
            return record;
        }

        /// <summary>Stops and disables the source and forgets the play.</summary>
        public void Clear()
        {
            iGeneration++;
            if (audioSource is { IsAlive: true } source)
            {
                source.Stop();
                source.clip = null;
                source.Enabled = false;
            }
            sAudioTableId = null;
            audioPlayOver = null;
            AllAudioNode.Remove(this);
        }
    }

    /// <summary>One play of a clip on a node, with its completion action.</summary>
    public sealed class AudioPlayOver
    {
        /// <summary>The node.</summary>
        public AudioNode audioNode;

        /// <summary>The completion action, or null.</summary>
        public Action? action;

        /// <summary>The game clock when the play started.</summary>
        public float playAtTime;

        /// <summary>A play of the node; it becomes the node's current play.</summary>
        public AudioPlayOver(AudioNode audioNode, Action? action)
        {
            this.audioNode = audioNode;
            this.action = action;
            playAtTime = (float)Engine.Engine.Current.Time.Time;
            audioNode.audioPlayOver = this;
        }

        /// <summary>The clip of the node's source.</summary>
        public AudioClip? clip => audioNode.audioSource?.clip;
    }
}
