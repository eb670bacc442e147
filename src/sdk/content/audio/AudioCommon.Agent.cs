using System.Collections;
using System.Globalization;
using Vorn.Engine;

namespace Vorn;

public sealed partial class AudioCommon
{
    /// <summary>The behaviour on the node "AudioCommon" that holds the sources and runs the completion routines.</summary>
    public sealed class AudioCommonAgent : Behaviour
    {
        [NonSerialized]
        internal AudioCommon? module;
        [NonSerialized]
        private Dictionary<string, AudioPlayOver> dPlayingAudio = new(StringComparer.Ordinal);
        [NonSerialized]
        private Dictionary<string, Dictionary<AudioPlayOver, Routine>> dPlayCoroutine = new(StringComparer.Ordinal);
        [NonSerialized]
        private AudioNode? audioNodeBack;
        [NonSerialized]
        private AudioNode? audioNodeNormal;

        /// <summary>Plays a row on the node of its kind, loading its clip first when it has none yet.</summary>
        public void PlayAudio(cfg.AudioTable row, bool bLoop, Action? funcCallBack)
        {
            var kind = row.PlayType;
            if (kind == AudioType.MutipleMusic && !bLoop && !string.IsNullOrEmpty(row.interval)
                && dPlayingAudio.TryGetValue(row.path ?? string.Empty, out var recorded) && isIntervening(row, recorded))
            {
                return;
            }
            AudioNode? node;
            switch (kind)
            {
                case AudioType.NormalMusic:
                    node = audioNodeNormal ??= AudioNode.Create(Node);
                    break;
                case AudioType.MutipleMusic:
                    node = AudioNode.Create(Node);
                    break;
                case AudioType.BackMusic:
                    node = audioNodeBack ??= AudioNode.Create(Node);
                    break;
                default:
                    Log.Error("can not found audio type " + (Enum.IsDefined(kind) ? kind.ToString() : ((int)kind).ToString(CultureInfo.InvariantCulture)));
                    return;
            }
            node.audioSource!.playOnEnable = false;
            node.audioSource.Enabled = true;
            node.sAudioTableId = row.id;
            var generation = ++node.iGeneration;
            if (row.Clip is not null)
            {
                StartPlay(node, row, bLoop, funcCallBack);
                return;
            }
            vorn.load.LoadAssetAsync<AudioClip>(row.path, new LoadCallbacks(
                (_, asset, _, _) =>
                {
                    row.Clip = asset as AudioClip;
                    // A play stopped, cut or switched off while its clip loaded does not start late.
                    if (node.iGeneration == generation && row.Clip is not null && module?.IsSwitchOpen(row) != false)
                    {
                        StartPlay(node, row, bLoop, funcCallBack);
                    }
                },
                (_, _, _, _) =>
                {
                    // A failed load gives its own source back; the shared ones stay for the next play.
                    if (node.iGeneration == generation && node != audioNodeBack && node != audioNodeNormal)
                    {
                        ReferencePool.Release(node);
                    }
                }));
        }

        /// <summary>Stops every play of the id; their completion actions never run.</summary>
        public void Stop(string sAudioName, string? path)
        {
            if (path is not null)
            {
                dPlayingAudio.Remove(path);
            }
            StopRoutines(sAudioName);
            ForEachNode(sAudioName, node =>
            {
                if (node == audioNodeBack)
                {
                    audioNodeBack = null;
                }
                if (node == audioNodeNormal)
                {
                    audioNodeNormal = null;
                }
                ReferencePool.Release(node);
            });
        }

        /// <summary>Pauses every play of the id; the nodes keep their plays.</summary>
        public void Pause(string sAudioName, string? path)
        {
            if (path is not null)
            {
                dPlayingAudio.Remove(path);
            }
            StopRoutines(sAudioName);
            ForEachNode(sAudioName, node => node.audioSource?.Pause());
        }

        /// <summary>Resumes the paused plays of the id, each with a routine for the rest of its clip.</summary>
        public void Resume(string sAudioName) => ForEachNode(sAudioName, ResumeNode);

        /// <summary>Pauses every play but the background music and drops every record and routine.</summary>
        public void PauseAll()
        {
            DropAll();
            foreach (var node in AudioNode.AllAudioNode)
            {
                if (node != audioNodeBack)
                {
                    node.audioSource?.Pause();
                }
            }
        }

        /// <summary>Resumes every paused play.</summary>
        public void ResumeAll() => ForEachNode(null, ResumeNode);

        /// <summary>Hands back every node but the background one and drops every record and routine.</summary>
        public void CloseSound()
        {
            DropAll();
            ForEachNode(null, node =>
            {
                if (node == audioNodeBack)
                {
                    return;
                }
                if (node == audioNodeNormal)
                {
                    audioNodeNormal = null;
                }
                ReferencePool.Release(node);
            });
        }

        /// <summary>Stops the background music, keeping its node and clip; nothing before any music has played.</summary>
        public void CloseMusic() => audioNodeBack?.audioSource?.Stop();

        /// <summary>Plays the background music from its beginning; nothing before any music has played.</summary>
        public void OpenMusic() => audioNodeBack?.audioSource?.Play();

        /// <summary>Hands back every node and forgets everything.</summary>
        public void Shutdown()
        {
            foreach (var node in new[] { audioNodeBack, audioNodeNormal })
            {
                if (node is not null)
                {
                    ReferencePool.Release(node);
                }
            }
            audioNodeBack = null;
            audioNodeNormal = null;
            CloseSound();
            dPlayingAudio.Clear();
            dPlayCoroutine.Clear();
            AudioNode.AllAudioNode.Clear();
        }

        private void StartPlay(AudioNode node, cfg.AudioTable row, bool bLoop, Action? funcCallBack)
        {
            var source = node.audioSource!;
            source.clip = row.Clip;
            source.volume = row.volume;
            source.loop = bLoop;
            source.Play();
            var play = new AudioPlayOver(node, funcCallBack);
            if (row.PlayType == AudioType.MutipleMusic && !bLoop && row.path is { } path)
            {
                dPlayingAudio[path] = play;
                play.action += () =>
                {
                    if (dPlayingAudio.TryGetValue(path, out var held) && held.playAtTime == play.playAtTime)
                    {
                        dPlayingAudio.Remove(path);
                    }
                };
            }
            StartCompletion(play);
        }

        private void StartCompletion(AudioPlayOver play)
        {
            var id = play.audioNode.sAudioTableId ?? string.Empty;
            if (!dPlayCoroutine.TryGetValue(id, out var routines))
            {
                dPlayCoroutine[id] = routines = [];
            }
            routines[play] = StartRoutine(Completion(play, id));
        }

        private IEnumerator Completion(AudioPlayOver play, string id)
        {
            var source = play.audioNode.audioSource!;
            yield return Wait.RealSeconds((play.clip?.Length ?? 0f) - source.Time);
            play.action?.Invoke();
            if (dPlayCoroutine.TryGetValue(id, out var routines))
            {
                routines.Remove(play);
            }
            if (play.audioNode != audioNodeBack && play.audioNode != audioNodeNormal && !source.loop)
            {
                ReferencePool.Release(play.audioNode);
            }
        }

        // Only a paused source resumes: a finished play must not run its completion again.
        private void ResumeNode(AudioNode node)
        {
            if (node.audioSource is not { IsPaused: true } source)
            {
                return;
            }
            source.UnPause();
            if (node.audioPlayOver is { } play)
            {
                StartCompletion(play);
            }
        }

        private void StopRoutines(string sAudioName)
        {
            if (dPlayCoroutine.Remove(sAudioName, out var routines))
            {
                foreach (var routine in routines.Values)
                {
                    routine.Stop();
                }
            }
        }

        private void DropAll()
        {
            dPlayingAudio.Clear();
            dPlayCoroutine.Clear();
            StopAllRoutines();
        }

        // Visits the nodes of an id (every node for null), last to first, so that handing one back is safe.
        private static void ForEachNode(string? sAudioName, Action<AudioNode> visit)
        {
            var nodes = AudioNode.AllAudioNode;
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                if (i < nodes.Count && (sAudioName is null || nodes[i].sAudioTableId == sAudioName))
                {
                    visit(nodes[i]);
                }
            }
        }

        private static bool isIntervening(cfg.AudioTable row, AudioPlayOver recorded)
        {
            var text = row.interval!;
            if (!float.TryParse(text[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var limit))
            {
                return true;
            }
            var position = recorded.audioNode.audioSource?.Time ?? 0f;
            return text[^1] switch
            {
                's' => position * 0.01f < limit,
                'p' => position / (recorded.clip?.Length ?? 1f) < limit,
                _ => true,
            };
        }
    }
}
