INCLUDE CVFunctions.ink
VAR type = "Active"
VAR username = "friend"

=== Secret
Zud_happy: No proszę. {username}! Czułem, że tu wrócisz.
CorvelleNurse: Za tym ekranem wstęp tylko dla personelu. Ale dla ciebie czajnik już się grzeje.
Zud: Nie mów gościom. A teraz do pracy, pacjenci czekają.
-> END
