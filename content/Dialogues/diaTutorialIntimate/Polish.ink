INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: Dobry wieczór. Zanim poznasz dzisiejszego pacjenta, krótkie przypomnienie.
Veduz_happy: Serca biją tu siedem razy pod rząd, a przy siódmym potrzebują twojej pomocy.
-> END

=== Tutorial1
Veduz: Oto nasz pacjent. Denerwuje się: zaraz ktoś go odwiedzi.
Veduz: Niech puls przebiegnie wzdłuż rzędu, a ty naciśnij na siódme uderzenie. Pielęgniarka będzie liczyć.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: Raz, dwa, trzy, cztery, pięć, sześć... naciśnij!
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: Za pierwszym razem! Aż mu się policzki zaróżowiły. Jeszcze raz.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: Prawie. Patrz na liczby nad rzędem: naciśnij, gdy puls dojdzie do siódemki.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: Siódme uderzenie przeszło bokiem. Naciśnij, kiedy znów nadejdzie.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: Dobrze. Czasem serce gubi uderzenie. Uwaga: piąte i szóste teraz milkną, a ty i tak liczysz dalej.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: Widzisz? Ciche uderzenia też się liczą. Siódme to wciąż siódme.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: Idealnie. Teraz idź do niego; chyba przyszedł jego gość.
-> END
