// Rosewood — Chapter 2: "Half a Song" (Polish)
// Build: python3 tools/story/build_story.py content/stories/src/pl/CHAPTER2.story content/stories/pl/CHAPTER2.txt

== Start
N: Rozdział 2. Pół piosenki.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Ranek. Pozytywka stała na stole między płatkami a dżemem jak małe czerwone pytanie.
{CALL OUTGOING} T: No dalej, babciu. Odbierz...
{CALL} G: Halo? Jeśli sprzedajecie okna, to mam ich dosyć, dziękuję.
{CALL} T: Babciu, to ja. Mam twój zegar. I coś znalazłam u pana Bella. Pozytywkę, a w niej list do jakiejś Róży.
{CALL} G: (SAD) ...Co jest w tym liście?
{CALL} T: „Reszta piosenki jest twoja, kiedy mnie odnajdziesz. Pod zegarem, w noc balu zimowego”. Podpisany: D.
{CALL} G: (SAD) Przynieś mi ją w sobotę, kochanie. I jeszcze jedno, TANIA — nie puszczaj jej nikomu. Jeszcze nie.
{THINKING} T: (SAD) Za późno, babciu. Pół Rosewood słyszało ją wczoraj w nocy.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Zebranie detektywów, dzień pierwszy. Zrobiłam tablicę. Ze sznurkiem. Z prawdziwym sznurkiem.
H: Podejrzani o bycie nocnym pianistą. Jeden: duch. Dwa: DANIEL. Trzy: duch o imieniu DANIEL.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Dzień dobry, detektywi! Dobra wiadomość. Wczoraj wrzuciłem zdjęcie pozytywki. Dla dobra śledztwa.
T: (ANGRY) MIKE! GRANDMA chce, żeby to zostało w tajemnicy!
M: (SAD) Ma czterysta lajków i komentarz mojej ciotki, który brzmi po prostu „śliczne”. Strasznie przepraszam. Ale za to hit.
H: Skupcie się. Kto w tym mieście gra na pianinie o dziesiątej wieczorem? Kto się tu właśnie wprowadził? Kto ma dłonie smutnego poety?
T: (THINKING) W sumie ma rację. Ale jednak...
* Przyznaj: to musi być DANIEL -> SuspectDaniel
* Broń go: mnóstwo ludzi gra na pianinie -> DefendDaniel

== SuspectDaniel
T: To DANIEL. Musi być. Wiedział, że wieża zegarowa bije fałszywie. Kto w ogóle zwraca na to uwagę?
M: (THINKING) Dziwak. Albo geniusz. Albo dziwny geniusz. Nie jestem zazdrosny. Tylko zadaję pytania. Zazdrośnie.
-> Party

== DefendDaniel
T: Pół miasta chodziło na lekcje pianina. MIKE, ty też chodziłeś.
M: (SHY) Przez trzy tygodnie. Czarne klawisze nazywałem „podstępnymi”. Ja i pianino postanowiliśmy spotykać się z innymi.
-> Party

== Party
{SMS} J: Wiadomość grupowa!! Moi starzy jadą na cały weekend na festiwal serów. Impreza u mnie, w piątek wieczorem!!
H: JAKE właśnie napisał do całej szkoły. Do nauczycieli też. Nawet TEACHER dostała.
M: Piątek. Idziesz, TANIA. Wszyscy idą. Podobno nawet ten od pianina.
{SCHOOLRINGING} N: Dzwonek przerwał zebranie detektywów. HELEN zwinęła sznurek z godnością prawdziwej profesjonalistki.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Po lekcjach TANIA, na polecenie TEACHER, poszła szukać partnera od projektu. Sala koncertowa była ciemna, paliła się tylko lampa nad sceną.
{SUSPENSESTART} N: Ktoś grał na fortepianie. Cicho. Tę samą melodię co nad dachami — drugą połowę piosenki.
> @ TANIA -2.6 3
T: To byłeś ty. Wczoraj, o dziesiątej, nad dachami. To ty.
D: (SURPRISED) TANIA. Długo tu stoisz?
D: (SHY) Moje okno wychodzi na twoją ulicę. Usłyszałem pozytywkę. Znałem tę melodię, więc... dokończyłem ją. Przepraszam. Brzmiało to jak czyjeś pytanie.
T: Skąd ją znasz? Ta piosenka ma sześćdziesiąt lat.
D: (THINKING) Dziadek nucił ją, kiedy byłem mały. Tylko drugą połowę. Mówił, że zapomniał, jak się zaczyna.
N: TANIA wyjęła pozytywkę z torby i przekręciła kluczyk. Pierwsze dziewięć nut wypełniło pustą salę.
{SUSPENSEEND} D: (SURPRISED) To jest to. Tej części on nigdy nie śpiewał. Skąd to masz?
T: (THINKING) Powiedzieć mu wszystko?
* Pokaż mu list -> ShowLetter
* Zachowaj list dla siebie -> KeepLetter

== ShowLetter
N: Rozłożyła list i mu go podała. DANIEL czytał bardzo powoli, tak jak czyta się coś, co mogłoby się stłuc.
D: „— D.” Imię mojego dziadka zaczyna się na D. Tak jak pół książki telefonicznej. I moje.
T: Opowiadał kiedyś o Rosewood?
D: (SAD) Nigdy. Dorastał tutaj, ale nie opowiedział o nim ani jednej historii. A zeszłej wiosny oznajmił, że musimy tu wrócić. Nie powiedział dlaczego.
-> Partners

== KeepLetter
T: Znalazłam ją w antykwariacie. Należała do kogoś z Rosewood. Tyle wiem.
D: (THINKING) Czyli ty masz pierwszą połowę piosenki, a ja drugą. To albo zbieg okoliczności, albo bardzo powolna historia miłosna.
D: (SHY) Nie wierzę w zbiegi okoliczności. Wierzę w rozstrojone wieże zegarowe.
-> Partners

== Partners
D: (HAPPY) Do projektu potrzebujemy „prawdziwego przedmiotu z przeszłości Rosewood”. Mamy taki. Śpiewa. To co, sprawdzimy, czyj jest, partnerko?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL! Tu jesteś. Bal zimowy potrzebuje pianisty. Dwadzieścia minut. Ty, wielka scena, a całe miasto patrzy.
D: (NORMAL) Zastanowię się.
R: (HAPPY) Cudownie, czyli tak. TANIA, dekoracje robicie ty i MIKE. Bez dyskusji. Już to zalaminowałam.
> @ RACHEL 10 9
D: Ona zawsze taka jest?
T: Od przedszkola. Organizowała piaskownicę.
D: (HAPPY) Wierzę. ...Mogę ci pokazać całą piosenkę, jeśli chcesz. Na fortepianie. To łatwiejsze, niż wygląda.
T: (THINKING) Ja, fortepian i DANIEL w pustej sali...
* Naucz się z nim piosenki przy fortepianie [20] -> Lesson
* Pożegnaj się i idź do domu -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Usiedli obok siebie na wąskiej ławce. DANIEL bardzo ostrożnie położył jej prawą dłoń na klawiszach, jakby była ze szkła.
D: Pierwsza nuta. Ta. Nie patrz na mnie, patrz na klawisze.
T: (SHY) Nie patrzę na ciebie.
D: (HAPPY) Patrzysz. Nie szkodzi. Sam bym na siebie patrzył, mam świetną postawę.
N: Dziewięć nut — jej dłonie. Reszta — jego. Przez chwilę dwie połowy piosenki spotkały się pośrodku i stały się jedną.
D: (SHY) Nieźle ci idzie. Grasz tak, jakbyś komuś zdradzała sekret.
{THINKING} T: (SHY) Moje serce gra zupełnie inną piosenkę. Dużo szybszą.
> # 10 2
D: (HAPPY) Za tydzień o tej samej porze? Do projektu. Oczywiście. Tylko do projektu.
-> Mall

== GoHome
T: Innym razem. GRANDMA czeka na zegar, a on gotów stanąć jej na złość.
D: (HAPPY) W takim razie innym razem. Będę trzymał drugą połowę w cieple.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Czwartek. Jutro impreza. Znalazłam TĘ sukienkę. Nic nie mów. Tylko patrz.
N: HELEN uniosła czerwoną sukienkę, która mieniła się pod szklanym dachem jak ogień z dobrymi manierami.
T: (SURPRISED) HELEN, ona kosztuje więcej niż mój rower.
H: Przez twój rower chłopcy nie zapominają własnego imienia. Przez nią tak. Sprawdziłam. Na manekinie.
T: (THINKING) Jest piękna. Ale naprawdę droga...
* Kup czerwoną sukienkę [25] -> RedDress
* Włożę swoje ciuchy -> OwnClothes

== RedDress
T: (HAPPY) Dobra. Dobra! Dawaj ją, zanim odzyskam rozum.
N: Piątkowy wieczór. Czerwona sukienka leżała tak, jakby na nią czekała. HELEN i MIKE, żeby nie być gorsi, też się wystroili.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Włożę swoje rzeczy. Jeśli jakiś chłopak zapomni, jak się nazywa, to niech to będzie moja zasługa, a nie sukienki.
H: (SAD) To irytująco mądre. Niech ci będzie. Ale fryzurę robię ja.
N: Piątkowy wieczór. Ulubiony strój, własne dwie nogi i włosy, nad którymi poczarowała HELEN.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: JAKE obwiesił lampkami każdą powierzchnię, która mogła je utrzymać, i parę takich, które nie mogły. Muzyka dudniła tak, że czuło się ją w zębach.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN! Przyszłaś! Napisałem ci nowy wiersz. Tym razem nic się w nim nie rymuje z hieną.
H: ...A z czym się rymuje?
J: (SHY) Z niczym. To wiersz biały. O tym, że śmiejesz się jak alarm samochodowy, ale w dobrym sensie.
H: (SHY) To... właściwie całkiem słodkie. Nie zepsuj tego. Chodź tańczyć, zanim to zepsujesz.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Sama na imprezie. Klasyka. Dokąd teraz?
* Na parkiet, tam tańczy MIKE -> DanceMike
* Do okna, tam stoi DANIEL -> WindowDaniel
* RACHEL siedzi sama, zajrzyj do niej -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) Jesteś! Chodź. Ćwiczyłem ruchy. Mam dwa. Robot i Drugi Robot.
N: Tańczyli fatalnie i szczęśliwie, a MIKE zakręcił nią tak szybko, że śmiała się, aż musiała złapać go za ramię.
M: (SHY) Wyglądasz naprawdę... to znaczy. Wyglądasz jak ty. Tylko bardziej. Źle to zabrzmiało. Wszystko, co dziś do ciebie mówię, wychodzi źle.
T: (HAPPY) Wyszło dobrze, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Ja nie bardzo chodzę na imprezy. Ja stoję w pobliżu imprez. To bardzo specjalistyczna umiejętność.
T: Jaki jest sekret?
D: (HAPPY) Trzymaj drinka, którego nie chcesz, i kiwaj głową do muzyki, jakbyś miała o niej jakieś zdanie.
D: (SHY) Ale cieszę się, że przyszłaś. Miałem nadzieję, że przyjdziesz. Ze względu na projekt. Głównie.
T: (SHY) Głównie?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Jeśli przyszłaś się pośmiać, że siedzę sama, ustaw się w kolejce. Jest krótka. Stoisz w niej tylko ty.
T: Nie śmieję się. Wszystko w porządku?
R: (SAD) Organizuję wszystkim zabawę, a nikt nigdy nie prosi mnie do tańca. Ile komitetów balowych prowadziłam? Cztery. A na ilu balach tańczyłam?
T: RACHEL... na żadnym?
R: (SAD) Ani na jednym. Nie mów nikomu. Zaprzeczę. I zalaminuję to zaprzeczenie.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: O północy impreza wylała się na ulicę. Jakimś cudem TANIA wracała do domu z oboma chłopakami naraz.
M: No więc. Ty jesteś tym od pianina.
D: A ty tym, który macha, jakby sprowadzał samoloty.
M: (HAPPY) Dzięki.
D: To nie był —
M: (HAPPY) Dzięki.
{THINKING} T: (HAPPY) To albo początek przyjaźni, albo wojny. Możliwe, że jedno i drugie.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Postaw ją na stole, kochanie. Pokaż mi ją.
{SUSPENSESTART} N: GRANDMA drżącymi palcami przekręciła kluczyk. Dziewięć nut wypełniło kuchnię. Zamknęła oczy i zanuciła dziesiątą.
G: (SAD) Miał na imię Dawid. Grał na fortepianie na pierwszym balu zimowym. Mieliśmy po siedemnaście lat.
G: Poprosił, żebym przyszła pod zegar o północy. Powiedział, że chce mi coś dać. Czekałam, aż zgaszą światła.
G: (SAD) Nie przyszedł. Rano jego rodziny już nie było, wyjechali do miasta. Ani listu, ani pożegnania. Wyszłam za twojego dziadka i byłam szczęśliwa. Ale zawsze się zastanawiałam.
T: (SAD) Ale babciu... ten list. „Kiedy mnie odnajdziesz”. On do ciebie napisał.
G: (SURPRISED) TANIA, nigdy w życiu nie widziałam tego listu.
{SUSPENSEEND} N: Zegar w kuchni tykał głośno w ciszy. Sześćdziesiąt lat czekania na list, który nigdy nie dotarł.
{SMS} D: Dziwne pytanie. Dziadek zobaczył zdjęcie twojej pozytywki, to, które wrzucił MIKE. Cały wieczór nie odezwał się ani słowem.
{SMS} D: Potem zapytał mnie tylko o jedno. Zapytał: „Czy ona ma na imię Róża?”
{SMS} T: DANIEL. Jak ma na imię twój dziadek?
{SMS} D: Dawid.

== CHAPTEREND
N: List, który nigdy nie dotarł, piosenka w dwóch połowach — a na drugim końcu miasta starszy pan pyta o Różę. Ciąg dalszy nastąpi.
