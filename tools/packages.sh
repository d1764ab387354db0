# shellcheck shell=bash disable=SC2034
# What ./play, ./test and bench/run need from the system. Outside Debian and its relatives, nothing is installed.

# The font, Skia's way to find it, and the libraries that SDL loads for a window and for sound. The other three fonts stand in for
# what the document may hold and the first lacks: colour emoji, the rarest kanji (as 𩸽), and Arabic and Hebrew.
game_packages=(fonts-mplus fonts-noto-color-emoji fonts-ipaexfont-gothic fonts-dejavu-core fontconfig libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libpulse0)

# Publishing on Linux compiles the game to machine code, which a C compiler links.
publish_packages=(gcc libc6-dev)

# Installs those of the given packages that are missing.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local missing=() as_root=() installed package
  installed=$(dpkg-query --show --showformat '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ $'\n'$installed == *$'\n'"$package installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing what is missing: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  # One unreachable source must not keep the others from being used.
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "warning: could not install ${missing[*]}; going on without" >&2
}

# Finds the SDK, and tells the executables that it builds where their runtime is.
require_dotnet() {
  local dotnet
  dotnet=$(command -v dotnet) || {
    echo "error: the .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
    exit 1
  }
  dotnet=$(readlink -f "$dotnet")
  [[ ! -d ${dotnet%/*}/shared ]] || export DOTNET_ROOT=${DOTNET_ROOT:-${dotnet%/*}}
  export DOTNET_NOLOGO=1
}
