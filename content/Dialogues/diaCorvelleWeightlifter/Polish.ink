INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: Witajcie w Pucharze Nocnej Zmiany! Jedna sztanga, dwóch ciężarowców. Każdy naciska, by podnieść swój koniec.
Zud: Trzymajcie wspólne tempo. Jeśli jeden koniec wyprzedzi drugi, sztanga się przechyli i sędziowie nie uznają boju.
-> END

=== level0_0
BrewinBarista: Ja trzymam kawę. Wy dwoje trzymacie sztangę.
-> END

=== level1
BrewinBarista: Teraz dwadzieścia po lewej. Graczu 2, twój koniec jest cięższy i wolniej się unosi. Naciskaj trochę częściej.
-> END

=== level2
Samurai: Po dwa krążki. Uderzajcie razem, jak dwa ostrza w jednym takcie.
-> END

=== level2_0
Zud: Rada z pokoju socjalnego: lewy przycisk włącza metronom. Wystukuje krążki każdego gracza w jednym takcie.
-> END

=== level3
Athlete: Trzydzieści na dwadzieścia. Liczcie własne kliknięcia, nie partnera.
-> END

=== level4
BrewinBarista: Tym razem na odwrót. Prawy koniec jest cięższy. Nie dajcie mu zostać w tyle.
-> END

=== level5
Zud_explaining: Trzy i trzy. Sztanga jest cięższa, grawitacja ciągnie mocniej. Wygrywają szybkie, równe naciśnięcia.
-> END

=== level6
Samurai: Trzy na cztery. Rytmy spotkają się dopiero na końcu taktu. Ufajcie swojemu.
-> END

=== level7
Athlete: Czterdzieści na stronę, a metronom zwalnia. Więcej ciężaru, więcej cierpliwości.
-> END

=== level8
BrewinBarista: Czterdzieści i pięćdziesiąt. Widziałem obchody z mniejszym napięciem.
-> END

=== level9
Zud_sighing: Po pięćdziesiąt. Mój własny rekord zaczął się tutaj, dwadzieścia lat temu. Proszę, nie pobijcie go.
-> END

=== level10
Samurai: Pięćdziesiąt na sześćdziesiąt. Wydychajcie przy naciśnięciu.
-> END

=== level11
Zud: Sześćdziesiąt kilo na stronę. To ostatni bój kampanii. Wszystko, co macie, razem.
-> END

=== level11_0
Athlete: Cokolwiek się stanie, to była dobra noc.
-> END

=== level0complete
Zud_happy: Czysty bój! Następny poziom jest otwarty.
-> END

=== level5complete
BrewinBarista: Połowa kampanii. W kawiarni już przyjmują zakłady.
-> END

=== level11complete
Zud_surprised: Cała kampania! Zobaczcie, które to miejsce na tablicy. A potem jest jeszcze runda bez końca...
-> END
