INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "spacja"

=== part1
Zud: Znowu nocny dyżur. Tylko ja, monitory i bardzo długa lista.
Farmer: Przepraszam... panie doktorze? Serce mi ciągle przeskakuje.
Zud_happy: Przeskakuje? Serce ma trzymać rytm, a nie grać w klasy.
Farmer: Zaczęło się, kiedy szpital kupił ten nowy system muzyczny.
Zud: Rozumiem. Proszę usiąść. Posłuchamy.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: Teraz twoja kolej. Tak, twoja. Masz dokładnie jeden przycisk: {P1ControlName}.
~ runLevelMethod("PlayTutorialMusic")
Zud: Jego serce bije razem z muzyką, po siedem uderzeń naraz.
~ runLevelMethod("ShowArm")
Zud: Ty obsługujesz defibrylator. Naciśnij na <bold>siódme</bold> uderzenie, ani chwili wcześniej.
~ runLevelMethod("CreateRow")
Zud_happy: Licz razem z pielęgniarką. Od jednego do sześciu, potem naciśnij. Proste.
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: Idealnie w siódme! Jeszcze raz.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: Blisko, ale serce jest wybredne. Licz uderzenia: od jednego do sześciu... i naciśnij na siedem.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: Właśnie przeleciało siódme uderzenie. Kiedy wróci, naciśnij. Przypominam: {P1ControlName}.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: Spokojnie, spokojnie! Tylko na siódme. To serce, a nie solówka na perkusji.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: Dobrze. Licz dalej, do siedmiu, i naciśnij.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: Och! Czuję to. Już równiej.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: Jeszcze raz, a potem przestanę liczyć za ciebie.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: Teraz sam na sam z rytmem. Pielęgniarka poszła na kawę.
-> END

=== part2
Zud_happy: Dobra robota. Znowu sobie nuci.
Farmer: Dziękuję, panie doktorze. I dziękuję temu, kto naciskał ten przycisk.
Zud: Na końcu korytarza leży samuraj, któremu serce bije w podwójnym tempie. Zobaczymy, jak sobie z nim poradzisz.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2
