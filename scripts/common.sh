# What ./run, ./test and ./dev share: installing system packages and building. Sourced, with $root set.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-sil-andika)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri libpulse0 xdg-utils)
virtual_display_packages=(xvfb xauth xdotool)
studio_packages=(fluidsynth fluid-soundfont-gm sox vorbis-tools)
# The voices take their phonemes from the espeak-ng library; the voice tests need it too.
voice_packages=(espeak-ng libespeak-ng1)

fail() {
  echo "$1" >&2
  exit 1
}

# Installs the Debian packages that are missing. Other systems bring their own; the README lists what is needed.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query --show --showformat=' ${db:Status-Status}:${Package} ' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ $installed == *" installed:$package "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "Run this as root first: apt-get install ${missing[*]}"
    as_root=(sudo)
  fi
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
  "${apt[@]}" update </dev/null >&2 || true
  "${apt[@]}" install --yes --no-install-recommends "${missing[@]}" </dev/null >/dev/null ||
    fail "These packages could not be installed: ${missing[*]}"
}

# Runs a command and shows its output only if it fails.
quietly() {
  local output
  output=$("$@" 2>&1 </dev/null) || fail "$(awk '!seen[$0]++' <<<"$output")"
}

# if_changed STAMP COMMAND...: runs the command unless it has succeeded since the code last changed.
if_changed() {
  local stamp="$root/artifacts/stamps/$1"
  shift
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and dotnet is not on the PATH."
  # A folder's time changes when a file in it is removed or renamed.
  if [[ -e $stamp && -z $(find "$root/src" "$root/tools" "$root"/*.props -newer "$stamp" -print -quit) ]]; then
    return
  fi
  mkdir -p "${stamp%/*}"
  touch "$stamp.$$"
  echo "Building ${stamp##*/}; the first build takes a minute or two." >&2
  quietly "$@"
  mv "$stamp.$$" "$stamp"
}

# build PROJECT-FOLDER CONFIGURATION
build() {
  if_changed "${1##*/}-$2" dotnet build "$root/$1" --configuration "$2" --verbosity quiet -clp:NoSummary
}
