#!/usr/bin/env bash
# Renders every camera placement of the camera sheet on the house, with the real host, to
# artifacts/gallery/screen<N>.png, and puts them on one labelled contact sheet,
# docs/gallery/placements.png. From anywhere in the repository:
#   tools/Gallery/gallery.sh [--checkpoint N] [--flags "F ..."] [--size WxH] [--jobs N] [--sheet-only]
# Needs dotnet, xvfb-run (Debian xvfb), montage (Debian imagemagick) and python3.
# The house is restored by the game's room controller at checkpoint N of the chain of progress
# (default 0, a new game: doors shut, dolls and books shuffled, every character at its start), with
# the --flags set on top (a state halfway through a stretch, e.g. --checkpoint 7 --flags "26 88").
set -euo pipefail

size=360x640
jobs=4
checkpoint=0
flags=""
sheet_only=0
while [ $# -gt 0 ]; do
    case "$1" in
        --checkpoint) checkpoint="$2"; shift 2 ;;
        --flags) flags="$2"; shift 2 ;;
        --size) size="$2"; shift 2 ;;
        --jobs) jobs="$2"; shift 2 ;;
        --sheet-only) sheet_only=1; shift ;;
        *) echo "gallery.sh: unknown argument '$1' (use --checkpoint N, --flags 'F ...', --size WxH, --jobs N, --sheet-only)" >&2; exit 2 ;;
    esac
done
case "$size" in *[!0-9x]*|x*|*x|*x*x*|"") echo "gallery.sh: --size wants WxH, got '$size'" >&2; exit 2 ;; esac
case "$checkpoint" in ''|*[!0-9]*) echo "gallery.sh: --checkpoint wants 0 to 22, got '$checkpoint'" >&2; exit 2 ;; esac
case "$flags" in *[!0-9\ ]*) echo "gallery.sh: --flags wants flag numbers, got '$flags'" >&2; exit 2 ;; esac
case "$jobs" in ''|*[!0-9]*|0) echo "gallery.sh: --jobs wants a whole number above 0, got '$jobs'" >&2; exit 2 ;; esac

for tool in dotnet xvfb-run montage python3; do
    command -v "$tool" >/dev/null || { echo "gallery.sh: '$tool' is missing (apt-get install -y xvfb imagemagick python3)" >&2; exit 2; }
done

repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="$repo/artifacts/gallery"
views="$out/views"
sheet="$repo/content/Data/RoomCameraPos.json"
[ -f "$sheet" ] || { echo "gallery.sh: no camera sheet at $sheet" >&2; exit 2; }
mkdir -p "$out" "$views"

# The house as the room controller leaves it at the checkpoint: the model with every object's pose
# and activity replaced by the restored ones.
if [ "$sheet_only" = 0 ]; then
    dotnet run --project "$repo/tools/Gallery/RoomPose" -v q -- "$repo/content" "$checkpoint" "$out/pose.json" $flags 2>"$out/pose.log" \
        || { cat "$out/pose.log" >&2; echo "gallery.sh: the house could not be restored at checkpoint $checkpoint" >&2; exit 1; }
    [ -L "$views/Room" ] && rm "$views/Room"
    mkdir -p "$views/Room"
    ln -sfn "$repo/content/Room/Tex" "$views/Room/Tex"
    python3 - "$repo/content/Room/Room.json" "$out/pose.json" "$views/Room/Room.json" <<'PY'
import json, re, sys
model, poses, target = sys.argv[1:4]
with open(model, encoding="utf-8") as f:
    room = json.loads(re.sub(r"^\s*//.*$", "", f.read(), flags=re.M))
with open(poses, encoding="utf-8") as f:
    by_path = {}
    for p in json.load(f):
        by_path.setdefault(p["path"], []).append(p)
FIXTURES = {"HikidashiController", "HirakiController", "ShojiController", "LastDoor"}
def walk(node, prefix):
    for child in node.get("children", []):
        path = prefix + child.get("name", "")
        if by_path.get(path):
            p = by_path[path].pop(0)
            child["position"], child["rotation"], child["active"] = p["position"], p["rotation"], p["active"]
        # The pose is already the restored one; left on, the fixtures would put their parts back shut.
        child["components"] = [c for c in child.get("components", []) if c.get("type") not in FIXTURES]
        walk(child, path + "/")
walk(room, "")
with open(target, "w", encoding="utf-8") as f:
    json.dump(room, f)
PY
fi

# One scene per camera row: a main camera at the row's placement and the house as a prefab. The
# view folder is a content root of its own that links every folder of the real content, so the
# house finds its pictures, animations and fonts.
screens="$(python3 - "$sheet" "$views" "$repo/content" <<'PY'
import json, os, re, sys
sheet, views, content = sys.argv[1:4]
with open(sheet, encoding="utf-8") as f:
    text = re.sub(r"^\s*//.*$", "", f.read(), flags=re.M)
try:
    rows = json.loads(text)["sheets"][0]["list"]
except (ValueError, KeyError, IndexError) as e:
    sys.exit(f"gallery.sh: the camera sheet does not read: {e}")
for name in os.listdir(content):
    link = os.path.join(views, name)
    if not os.path.lexists(link):
        os.symlink(os.path.join(content, name), link)
seen = []
for r in rows:
    n = int(r["screen"])
    if n in seen:
        print(f"gallery.sh: screen {n} has two rows; the first is drawn", file=sys.stderr)
        continue
    seen.append(n)
    cam = {"name": "Main Camera", "tag": "MainCamera",
           "position": [r.get("posx", 0), r.get("posy", 0), r.get("posz", 0)],
           "rotation": [r.get("rotatex", 0), r.get("rotatey", 0), r.get("rotatez", 0)],
           "components": [{"type": "Camera", "FieldOfView": r.get("fov", 60), "Near": 0.03, "BackgroundColor": "#0B0E1E"}]}
    scene = {"name": f"GalleryView{n}", "children": [cam, {"prefab": "Room/Room"}]}
    with open(os.path.join(views, f"GalleryView{n}.json"), "w", encoding="utf-8") as f:
        json.dump(scene, f)
print(" ".join(str(n) for n in seen))
PY
)"
[ -n "$screens" ] || { echo "gallery.sh: the camera sheet has no rows" >&2; exit 1; }

if [ "$sheet_only" = 0 ]; then
    dotnet build "$repo/src/Desktop" -v q -nologo >/dev/null
    host="$repo/src/Desktop/bin/Debug/net10.0/Yashiki.dll"
    export host views out size screens jobs
    # One X server for all of them; each view is its own host run, a few at a time.
    xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
        shot() {
            n="$1"
            rm -f "$out/screen$n.png"
            # A window now and then fails to open on a busy X server; a second try gets it.
            for try in 1 2 3; do
                dotnet "$host" --content "$views" --scene "GalleryView$n" --size "$size" --seed 1 \
                    --data-dir "$out/data$n" --frames 3 --screenshot "$out/screen$n.png" >"$out/screen$n.log" 2>&1 && return 0
            done
            echo "screen $n: the host failed (see artifacts/gallery/screen$n.log)" >&2
        }
        export -f shot
        printf "%s\n" $screens | xargs -P "$jobs" -I{} bash -c "shot {}"
    '
fi

# The contact sheet, in the sheet's order: missing pictures get a grey box so the gap shows.
tiles=()
missing=0
for n in $screens; do
    if [ -f "$out/screen$n.png" ]; then tiles+=("-label" "$n" "$out/screen$n.png")
    else tiles+=("-label" "$n (none)" "xc:gray40"); missing=$((missing + 1)); fi
done
mkdir -p "$repo/docs/gallery"
montage "${tiles[@]}" -geometry 135x240+3+3 -tile 12x -background "#202020" -fill white \
    -pointsize 14 -depth 8 "$out/placements-full.png"
# 256 colours, undithered, over the whole sheet at once: under half the size, and it looks the same.
montage "$out/placements-full.png" -mode concatenate +dither -colors 256 "PNG8:$repo/docs/gallery/placements.png"
count=$(echo "$screens" | wc -w)
echo "gallery: $count placements at checkpoint $checkpoint${flags:+ with flags $flags}, $missing without a picture; artifacts/gallery/screen<N>.png, docs/gallery/placements.png ($(( $(stat -c %s "$repo/docs/gallery/placements.png") / 1024 )) KB)"
