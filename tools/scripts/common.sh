# Shared by ./run, ./test, ./drive and ./bench: installing what the system lacks, and building only when needed.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

# A requirement is "probe=Debian package". The probe is a library, a program, a font, or a language that needs a font.
drawing=(libEGL.so.1=libegl1 libGL.so.1=libgl1 libfontconfig.so.1=libfontconfig1 fc-list=fontconfig
  font:DejaVu=fonts-dejavu-core lang:ja=fonts-noto-cjk lang:ko=fonts-noto-cjk lang:zh-cn=fonts-noto-cjk)
software_drawing=(libEGL_mesa.so.0=libegl-mesa0 libGLX_mesa.so.0=libglx-mesa0 swrast=libgl1-mesa-dri)
desktop=(libX11.so.6=libx11-6 libXext.so.6=libxext6 libXcursor.so.1=libxcursor1 libXi.so.6=libxi6 libXrandr.so.2=libxrandr2
  libXfixes.so.3=libxfixes3 libXss.so.1=libxss1 libXtst.so.6=libxtst6 libasound.so.2=libasound2 libpulse.so.0=libpulse0
  libvorbisfile.so.3=libvorbisfile3)
# A sound server with a sink of its own, which the tests and the benchmark start to hear the real audio path.
sound_server=(pulseaudio=pulseaudio pactl=pulseaudio-utils)
# The benchmark builds its C peer of the mixer for the processor it runs on.
c_compiler=(gcc=gcc)
test_tools=(Xvfb=xvfb xauth=xauth xdotool=xdotool xwininfo=x11-utils openbox=openbox sox=sox oggenc=vorbis-tools ogginfo=vorbis-tools lame=lame strace=strace)

is_present() {
  case $1 in
    lang:*) [[ -n $(fc-list ":lang=${1#lang:}" family 2>/dev/null) ]] ;;
    font:*) [[ $(fc-list : family 2>/dev/null) == *"${1#font:}"* ]] ;;
    swrast) compgen -G '/usr/lib*/dri/swrast_dri.so' >/dev/null || compgen -G '/usr/lib/*/dri/swrast_dri.so' >/dev/null ;;
    *.so.*) [[ $libraries == *"$1 "* ]] ;;
    *) command -v "$1" >/dev/null ;;
  esac
}

install_packages() {
  command -v apt-get >/dev/null || return 1
  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
  if ((EUID != 0)); then
    command -v sudo >/dev/null || return 1
    apt=(sudo "${apt[@]}")
  fi
  echo "Installing $*"
  # One unreachable source fails the update, although the others may have all we need.
  "${apt[@]}" update || true
  # Since Debian 13 the sound library has another name, and its old one is ambiguous.
  apt-cache show libasound2t64 >/dev/null 2>&1 && set -- "${@/libasound2/libasound2t64}"
  "${apt[@]}" install -y --no-install-recommends "$@" >/dev/null
}

# Installs the packages of the requirements that are not met, or says which they are. Leaves stdin and stdout to the program.
require() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is missing." >&2
    exit 1
  fi
  [[ $OSTYPE == linux* ]] || return 0

  local libraries requirement missing=()
  libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)
  for requirement; do
    is_present "${requirement%=*}" || [[ " ${missing[*]} " == *" ${requirement#*=} "* ]] || missing+=("${requirement#*=}")
  done
  if ((${#missing[@]} > 0)) && ! install_packages "${missing[@]}" </dev/null >&2; then
    echo "Please install these (as Debian names them): ${missing[*]}" >&2
  fi
}

# Every file that a build reads, with its size and time, so that deleting or renaming one counts as a change too.
sources_fingerprint() {
  (cd "$root" && find src tools content Directory.* -type f -printf '%p %s %T@\n' 2>/dev/null || echo "$RANDOM $$") | cksum
}

# Builds a project unless nothing has changed since last time, then becomes that program.
launch() {
  local project=$1 name=${1##*/} configuration=${CONFIGURATION:-Release} fingerprint output
  shift
  local folder=$root/artifacts/bin/$name/$(tr '[:upper:]' '[:lower:]' <<<"$configuration")
  fingerprint=$(sources_fingerprint)
  if [[ ! -d $root/artifacts/content || $fingerprint != "$(cat "$folder/sources.sum" 2>/dev/null)" ]]; then
    mkdir -p "$root/artifacts"
    # Several runs may start at once; two builds in one folder would trip over each other.
    local build=(dotnet build "$root/$project" -c "$configuration" -v q -tl:off -clp:NoSummary)
    command -v flock >/dev/null && build=(flock -o "$root/artifacts/build.lock" "${build[@]}")
    if ! output=$("${build[@]}" </dev/null 2>&1); then
      echo "$output" >&2
      exit 1
    fi
    echo "$fingerprint" >"$folder/sources.sum"
  fi
  exec dotnet "$folder/$name.dll" "$@"
}

# Publishes a project for this machine as players get it, compiled ahead of time, unless nothing has changed since last
# time; prints the path of its program.
publish() {
  local project=$1 name=${1##*/} folder fingerprint output runtime
  case $OSTYPE in darwin*) runtime=osx ;; msys* | cygwin*) runtime=win ;; *) runtime=linux ;; esac
  case $(uname -m) in aarch64 | arm64) runtime+=-arm64 ;; *) runtime+=-x64 ;; esac
  folder=$root/artifacts/published/$name
  fingerprint=$(sources_fingerprint)
  if [[ $fingerprint != "$(cat "$folder/sources.sum" 2>/dev/null)" ]]; then
    mkdir -p "$root/artifacts"
    local build=(dotnet publish "$root/$project" -c Release -r "$runtime" --self-contained -p:PublishReadyToRun=true
      -o "$folder" -v q -tl:off -clp:NoSummary)
    command -v flock >/dev/null && build=(flock -o "$root/artifacts/build.lock" "${build[@]}")
    if ! output=$("${build[@]}" </dev/null 2>&1); then
      echo "$output" >&2
      exit 1
    fi
    echo "$fingerprint" >"$folder/sources.sum"
  fi
  echo "$folder/$name"
}
