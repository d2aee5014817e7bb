INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: Za wolno, doktorku. Ja wypiłem pięć kaw, ty żadnej.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: Znowu? Moje serce gra solówkę na perkusji, a ty nie nadążasz.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: Słuchaj wezwania i odpowiadaj uderzenie później. Jak przy przyjmowaniu zamówienia.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: Mogę tak całą noc. Dosłownie nie mogę zasnąć.
-> END

=== GameOver_WithDeaths_5
Zud: Pięć razy. Może następnym razem odetnijmy go po czterech kawach.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: Dziesięć! Jesteś prawie tak uparty jak mój ekspres.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: Dwanaście prób. Robię wam bezkofeinową. Obojgu.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: Dolewka! I jeszcze raz od początku.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: Ręce mi się nie przestają trząść. Tobie też, co?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: Tak blisko! Już czułem zapach bezkofeinowej.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: Prawie opadł z sił. Odpowiadaj dalej, aż do końca.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: Znowu ostatnie okrążenie? Mam nogi jak z waty.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: Zaraz zamykamy. Jeszcze jedna próba i wszyscy odpoczniemy.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: Ciągle wracasz na ostatnią piosenkę. Podoba mi się to.
-> END
