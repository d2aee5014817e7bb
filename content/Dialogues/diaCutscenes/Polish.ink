INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// Przy łóżku Denna, tej nocy, gdy wyleczono mu serce.

=== IntimatePassed_Goodnight
Girl_happy: Widzisz? W normie. Maszyna tak mówi.
CorvelleNurse: Godziny odwiedzin minęły. Godziny odwiedzin minęły.
Girl: Już idę! Zostawiłam ci coś. Pod poduszką.
Boy: Co to?
Girl_happy: Dobranoc, Denno!
-> END

=== IntimatePassed_Pillow
Boy_surprised: Serce z papieru. Napisane: „Zdrowiej. Tylko nie za szybko”.
Boy_happy: ...Znowu podskoczyło. Nie szkodzi.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Chłopcze. Twoje serce jest bardzo głośne.
Boy_surprised: Przepraszam! Myślałem, że pan śpi.
SamuraiBoss_angry: Nie spałem od czterdziestu lat.
SamuraiBoss: I nie zamierzam zaczynać dzisiaj.
-> END

=== IntimatePassed_End
Boy: ...Dobranoc panu.
SamuraiBoss: Hm.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Ogród nocą, w drodze powrotnej z koncertu Tava.

=== Act3_Yard
Zud: Zagrał cały koncert. Może trochę płakałem. Z powodów medycznych.
Veduz: Dobrze. Jedno serce mniej do pilnowania.
Zud: Mówisz tak po każdym sercu. Kiedy ostatnio spałaś?
Veduz: W czwartek. W któryś czwartek.
-> END

=== Act3_Birds
Zud_surprised: Czy to... papuga? Dwie papugi?
Farmer: Przepraszam! Przepraszam, państwo doktorzy! One lecą przodem, kiedy serce mi szwankuje.
Zud: Stażysto, chyba nasz następny pacjent właśnie nas znalazł.
Veduz: Ty bierzesz ptaki. Ja biorę papiery.
-> END

=== Act3_Falter
Veduz_sad: ...Hm.
Veduz: To nic. Czkawka. Wchodźcie, zaraz do was dojdę.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Veduz przy automacie z napojami, a potem nocny pociąg do domu.

=== Act4_Machine
Veduz: Wydał mi dwie puszki. Automat wie.
Zud: Nocny pociąg odjeżdża za dziesięć minut. Jedziesz nim.
Zud: Stażysta też. Żeby dopilnować, że wysiądziesz na swojej stacji, a nie tutaj.
Veduz_surprised: Przydzielasz mi przyzwoitkę?
Zud: Przydzielam ci lekarza. Dziś to ty jesteś pacjentką.
Veduz: ...Niech będzie. Obudźcie mnie na końcowej.
-> END

=== Act4_Train
MrsHalvek: Pani koleżanka jest lekarką? Śpi jak lekarka. Na siedząco.
MrsHalvek: Jadę odwiedzić męża. Pięćdziesiąt lat, a on wciąż nie umie usiedzieć w miejscu.
MrsHalvek_happy: Co podróż robię mu na drutach szalik. Ma już trzydzieści jeden.
-> END

=== Act4_Bumps
MrsHalvek_surprised: Och! O rety.
MrsHalvek: Za każdym razem, gdy wagon podskoczy, moje serce podskakuje razem z nim.
MrsHalvek: Niech jej pan nie budzi, potrzebuje tego. Zna się pan choć trochę na medycynie?
-> END

// ---------------------------------------------------------------------------------------------------------------
// Gabinet dyrektora, tej nocy, gdy wszystkie serca wróciły do rytmu.

=== Doruv_Office
Doruv: Proszę wejść. Nie siadać. To nie potrwa długo.
Doruv: Zarząd do mnie napisał. Chcą zastąpić nocną zmianę tym.
CorvelleNurse: Dobry wieczór. Jestem pańską pielęgniarką. Godziny odwiedzin minęły.
Zud: Panie dyrektorze, mówi to jakiemuś pacjentowi co noc od czerwca. Tym samym głosem.
Doruv: Jestem tego świadomy.
-> END

=== Doruv_Letter
Doruv: Powiedziałem zarządowi, że dziś w nocy każde serce w tym szpitalu bije w rytm.
Doruv: Zapytali, jak to możliwe. Odpowiedziałem: nocna zmiana.
Doruv_happy: A potem zrobiłem to.
Veduz_surprised: Podarł go pan. Panie dyrektorze, pan się uśmiecha.
Doruv: To rutynowy uśmiech. Proszę się nie przyzwyczajać.
-> END

=== Doruv_Stairs
Doruv: Wszyscy są na dachu. Pacjenci, personel. Ktoś przyniósł ptaki.
Zud_happy: A fasolki?
Doruv: ...I fasolki. No już. Na górę.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Świt na dachu, po tym, jak Veduz wyjechała.

=== Rooftop_Dawn
HoodieBoy: Przychodzę tu, kiedy nie mogę spać. Czyli zawsze.
Zud: Słońce wschodzi. Nigdy nie widziałem tego z tej strony dyżuru.
HoodieBoy: Masz pocztę. Leżała pod drzwiami pokoju socjalnego.
-> END

=== Rooftop_Postcard
Zud: To od Veduz. Na zdjęciu jest morze.
Zud: „Zud. Morze jest tu bardzo głośne i okropnie trzyma rytm”.
Zud: „Uczę się je lubić. Nie pozwól stażyście opuszczać posiłków. V.”
Zud_happy: ...Narysowała serce. Trochę krzywe.
-> END

=== Rooftop_Coffee
BrewinBarista_happy: Kawa! Cztery kubki. Jeden jest dla stażysty.
HoodieBoy: Tak w ogóle to nowy kawałek. Napisałem go w nocy.
BrewinBarista: Dla kogo?
HoodieBoy: Dla tych, co wyjechali. I dla tych, co zamiast tego przyszli tutaj.
-> END

=== Rooftop_Below
Zud_surprised: Czekajcie. Czujecie to? Pod stopami.
HoodieBoy: To nie moja piosenka.
Zud: Coś bije. Pod oddziałami. Głęboko pod nimi.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Świt na dachu, tego ranka, gdy Veduz została.

=== RooftopVeduz_Sunrise
HoodieBoy: Przychodzę tu, kiedy nie mogę spać. Czyli zawsze.
Veduz: Widziałam sto wschodów słońca z okna oddziału. To pierwszy, który oglądam celowo.
Zud: Tak przy okazji, jest sobota. Mówiłaś, że weekendy masz wolne.
-> END

=== RooftopVeduz_Staying
Veduz: Od przyszłej soboty.
Zud: To samo mówiłaś w zeszłą sobotę.
Veduz_happy: I wciąż tu jestem. Oboje jesteśmy. O to właśnie chodzi.
Veduz: Ty też, stażysto. Usiądź. Przez pięć minut żadne serce nas nie potrzebuje.
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: Kawa! Pięć kubków. Jeden jest dla stażysty.
HoodieBoy: Tak w ogóle to nowy kawałek. Napisałem go w nocy.
BrewinBarista: Dla kogo?
HoodieBoy: Dla tych, co zostali. Głównie dla zmęczonych.
-> END

=== RooftopVeduz_Below
Veduz_surprised: Czekajcie. Czujecie to? Pod stopami.
HoodieBoy: To nie moja piosenka.
Veduz: Coś bije. Pod oddziałami. Głęboko pod nimi.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: Jedna walizka. Dwadzieścia lat w tym gabinecie i wszystko mieści się w jednej walizce.
Veduz: Stetoskop zostaje. Morza nie trzeba osłuchiwać.
-> END

=== Airport_Door
Zud: Taksówka czeka na dole. Kazałem jej czekać, ale licznik bije.
Veduz: Opiekuj się stażystą. I nocną zmianą. I choć raz sobą.
Zud: Wyślij pocztówkę. Z morzem.
-> END

=== Airport_Gone
Zud: ...Cicho. Jej drzwi nigdy wcześniej nie były zamknięte.
Zud: Dobra. Obchód. Serca nie stają, bo ktoś wyjechał.
-> END

=== Airport_Evening
Zud: Jej samolot leci już pewnie nad wodą.
Zud: No to nocna zmiana. Jak zawsze. Prawie.
-> END

=== DoruvPerformance_Backstage
Doruv: Jedenaście kartek. Napisałem jedenaście kartek.
Zud: Panie dyrektorze, zarząd prosił o trzy minuty.
-> END

=== DoruvPerformance_Cards
Doruv: To przeczytam szybko.
CorvelleNurse: Pańskie kartki spadły na podłogę. Wszystkie jedenaście.
Doruv: ...Przeczytam je w takiej kolejności, w jakiej leżą.
-> END

=== DoruvPerformance_Curtain
Zud: Wołają pana.
Doruv: To idziemy. Trzymajcie dla mnie rytm.
-> END
