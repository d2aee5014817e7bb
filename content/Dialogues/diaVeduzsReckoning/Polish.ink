INCLUDE CVFunctions.ink
VAR type = "Passive"

// Veduz przyjęta na własny oddział: co pada w poziomie i po każdej przegranej.

=== Reckoning_Intro
Zud: Połóż się, Veduz. Polecenie lekarza. Tym razem moje.
Veduz: Znam każde serce na tym oddziale po rytmie. Oprócz tego.
Zud: To posłuchamy razem. Przycisk ma stażysta.
-> END

=== Reckoning_Middle
Veduz: Byłam w domu, wiesz? Stałam w progu z kluczem w ręce.
Veduz: W przedpokoju paliło się światło. Nikt nie czekał. Więc wróciłam.
Zud: I wszyscy widzieli, jak wracasz. Co noc.
Veduz: Niech patrzą. Dziś to ja słucham.
-> END

=== Reckoning_Hand
Veduz_surprised: To moja ręka. Sama utrzymam swój rytm.
Zud_happy: To go trzymaj. Liczymy z tobą.
-> END

=== Reckoning_Heart
Veduz: ...Jest. Cichsze, niż myślałam.
Zud_happy: Było tu przez cały czas. Po prostu miałaś dyżur.
-> END

=== GameOver_WithDeaths_1
Veduz: Nie patrz tak na mnie. Jeszcze raz.
Zud: One się gapią, nie oceniają. Licz z nią, stażysto.
-> END

=== GameOver_WithDeaths_2
Zud: Przez te oczy nie słychać jej serca. Słuchaj kołysanki.
-> END

=== GameOver_WithDeaths_3
Veduz: Stu pacjentom mówiłam, żeby spróbowali jeszcze raz. Moja kolej.
-> END

=== GameOver_WithDeaths_4
Zud: Oddychaj. Siedem uderzeń. To ona mnie tego nauczyła.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: Może to serce jest po prostu zmęczone.
Zud: Zmęczone serce też trzyma rytm. Jeszcze raz.
-> END

=== GameOver_WithDeaths_6
Veduz: Nie wstanę z tego łóżka, dopóki go nie usłyszę. Ty też nie, stażysto.
-> END

=== GameOver_WithDeaths_Max
Zud: Ile będzie trzeba. Nocny dyżur jest długi.
-> END
